using Blocktide.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XGamePad = Microsoft.Xna.Framework.Input.GamePad;

namespace Blocktide.Engine.MonoGame.Input;

/// <summary>
/// Reads the first connected gamepad once a frame and sends what changed to the window's input sink:
/// the d-pad and the left stick as four directions, A, B, X and Start. A pad plugged in while the game runs is picked up
/// on the next frame; one pulled out lets go of every button it held.
/// </summary>
public sealed class GamePadReader
{
    // How far the stick must lean to count as a direction, and how far back it must come to let go of it.
    private const float Lean = 0.5f;
    private const float LetGo = 0.35f;

    private static readonly PlayerIndex[] Players = [PlayerIndex.One, PlayerIndex.Two, PlayerIndex.Three, PlayerIndex.Four];

    private readonly HashSet<PadButton> _down = new();
    private PlayerIndex? _player;

    public void Poll(IInputSink sink)
    {
        var state = Connected();
        var now = state is { } s ? Buttons(s) : [];
        foreach (var button in _down.Except(now).ToList())
        {
            _down.Remove(button);
            sink.OnPad(button, pressed: false);
        }
        foreach (var button in now.Except(_down).ToList())
        {
            _down.Add(button);
            sink.OnPad(button, pressed: true);
        }
    }

    private GamePadState? Connected()
    {
        if (_player is { } player && XGamePad.GetState(player) is { IsConnected: true } kept) return kept;
        var was = _player;
        _player = null;
        foreach (var candidate in Players)
        {
            var state = XGamePad.GetState(candidate);
            if (!state.IsConnected) continue;
            _player = candidate;
            Log.Info($"Gamepad connected: {XGamePad.GetCapabilities(candidate).DisplayName ?? "a gamepad"}");
            return state;
        }
        if (was != null) Log.Info("Gamepad disconnected");
        return null;
    }

    private HashSet<PadButton> Buttons(GamePadState state)
    {
        var stick = state.ThumbSticks.Left; // y up
        bool Leans(PadButton direction, float along) => along >= (_down.Contains(direction) ? LetGo : Lean);
        var buttons = new HashSet<PadButton>();
        if (state.DPad.Up == ButtonState.Pressed || Leans(PadButton.Up, stick.Y)) buttons.Add(PadButton.Up);
        if (state.DPad.Down == ButtonState.Pressed || Leans(PadButton.Down, -stick.Y)) buttons.Add(PadButton.Down);
        if (state.DPad.Left == ButtonState.Pressed || Leans(PadButton.Left, -stick.X)) buttons.Add(PadButton.Left);
        if (state.DPad.Right == ButtonState.Pressed || Leans(PadButton.Right, stick.X)) buttons.Add(PadButton.Right);
        if (state.Buttons.A == ButtonState.Pressed) buttons.Add(PadButton.A);
        if (state.Buttons.B == ButtonState.Pressed) buttons.Add(PadButton.B);
        if (state.Buttons.X == ButtonState.Pressed) buttons.Add(PadButton.X);
        if (state.Buttons.Start == ButtonState.Pressed) buttons.Add(PadButton.Start);
        return buttons;
    }
}
