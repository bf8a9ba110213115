using System.Numerics;
using Blocktide.Engine.Input;

namespace Blocktide.Engine.MonoGame.Input;

/// <summary>Where the window's input goes: pointer positions in design units, keys by name ("Escape", "F1", "A"), gamepad buttons.</summary>
public interface IInputSink
{
    void OnPointer(PointerPhase phase, Vector2 designPoint);
    void OnKey(string key, bool pressed);

    /// <summary>A typed character, backspace ('\b') and enter ('\r') included.</summary>
    void OnText(char character);

    void OnPad(PadButton button, bool pressed);
}
