using System.Numerics;
using Blocktide.Engine.Input;

namespace Blocktide.Engine.MonoGame.Input;

/// <summary>An input sink made of delegates, so a router can be plugged in without a class of its own.</summary>
public sealed class InputSink(
    Action<PointerPhase, Vector2> onPointer, Action<string, bool>? onKey = null, Action<char>? onText = null,
    Action<PadButton, bool>? onPad = null) : IInputSink
{
    public static IInputSink None { get; } = new InputSink((_, _) => { });

    public void OnPointer(PointerPhase phase, Vector2 designPoint) => onPointer(phase, designPoint);
    public void OnKey(string key, bool pressed) => onKey?.Invoke(key, pressed);
    public void OnText(char character) => onText?.Invoke(character);
    public void OnPad(PadButton button, bool pressed) => onPad?.Invoke(button, pressed);
}
