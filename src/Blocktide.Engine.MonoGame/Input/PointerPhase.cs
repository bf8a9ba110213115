namespace Blocktide.Engine.MonoGame.Input;

/// <summary>Stage of a pointer (mouse button or touch) gesture.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,
}
