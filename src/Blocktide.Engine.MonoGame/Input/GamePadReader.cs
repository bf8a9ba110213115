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

    private static readonly PadButton[] All = Enum.GetValues<PadButton>();

    // The buttons held at the last poll, one bit each: a poll allocates nothing.
    private int _down;
    private PlayerIndex? _player;

    public void Poll(IInputSink sink)
    {
        var now = Connected() is { } state ? Buttons(state) : 0;
        var changed = now ^ _down;
        if (changed == 0) return;
        var (released, pressed) = (changed & _down, changed & now);
        _down = now;
        foreach (var button in All)
            if ((released & Bit(button)) != 0) sink.OnPad(button, pressed: false);
        foreach (var button in All)
            if ((pressed & Bit(button)) != 0) sink.OnPad(button, pressed: true);
    }

    private static int Bit(PadButton button) => 1 << (int)button;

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

    private int Buttons(GamePadState state)
    {
        var stick = state.ThumbSticks.Left; // y up
        bool Leans(PadButton direction, float along) => along >= ((_down & Bit(direction)) != 0 ? LetGo : Lean);
        int When(bool pressed, PadButton button) => pressed ? Bit(button) : 0;
        return When(state.DPad.Up == ButtonState.Pressed || Leans(PadButton.Up, stick.Y), PadButton.Up)
            | When(state.DPad.Down == ButtonState.Pressed || Leans(PadButton.Down, -stick.Y), PadButton.Down)
            | When(state.DPad.Left == ButtonState.Pressed || Leans(PadButton.Left, -stick.X), PadButton.Left)
            | When(state.DPad.Right == ButtonState.Pressed || Leans(PadButton.Right, stick.X), PadButton.Right)
            | When(state.Buttons.A == ButtonState.Pressed, PadButton.A)
            | When(state.Buttons.B == ButtonState.Pressed, PadButton.B)
            | When(state.Buttons.X == ButtonState.Pressed, PadButton.X)
            | When(state.Buttons.Start == ButtonState.Pressed, PadButton.Start);
    }
}
