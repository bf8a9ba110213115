using System.Numerics;
using Blocktide.Engine.Input;

namespace Blocktide.Engine.MonoGame.Input;

/// <summary>Feeds the window's input to the world's input router, mapping the window's key names onto the engine's keys.</summary>
public sealed class WorldInputSink : IInputSink
{
    public void OnPointer(PointerPhase phase, Vector2 designPoint)
    {
        var router = World.Input;
        switch (phase)
        {
            case PointerPhase.Down:
                router.PointerDown(designPoint);
                break;
            case PointerPhase.Move:
                router.PointerMove(designPoint);
                break;
            case PointerPhase.Up:
                router.PointerUp(designPoint);
                break;
        }
    }

    public void OnKey(string key, bool pressed)
    {
        if (ToEngineKey(key) is not { } engineKey) return;
        if (pressed) World.Input.Keyboard.SendKeyDown(engineKey);
        else World.Input.Keyboard.SendKeyUp(engineKey);
    }

    public void OnText(char character) => World.Input.Keyboard.SendText(character);

    public void OnPad(PadButton button, bool pressed)
    {
        if (pressed) World.Input.GamePad.SendButtonDown(button);
        else World.Input.GamePad.SendButtonUp(button);
    }

    /// <summary>The engine key for a window key name ("A", "D7", "F3", "Back", "Escape"), or null for keys the game ignores.</summary>
    public static Key? ToEngineKey(string name) => name switch
    {
        "Back" => Key.Backspace,
        _ when Enum.TryParse<Key>(name, out var key) && !int.TryParse(name, out _) => key,
        _ => null,
    };
}
