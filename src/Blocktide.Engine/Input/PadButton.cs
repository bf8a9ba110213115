namespace Blocktide.Engine.Input;

/// <summary>The gamepad's buttons the game answers to; the left stick's four directions count as the d-pad's.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    X,
    Start,
}
