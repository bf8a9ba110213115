using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>A screen with a board the keyboard's arrows move a cursor over (the game screen).</summary>
public interface IKeyboardCursorScreen
{
    /// <summary>The part of the screen the cursor moves over; Tab passes its buttons by.</summary>
    Node CursorArea { get; }

    /// <summary>Shows the cursor, or moves it one cell by (dx, dy) when it is shown; y is up.</summary>
    void MoveCursor(int dx, int dy);

    /// <summary>Taps the cell under the cursor, as a press and release at its centre would; false when no cursor is shown.</summary>
    bool TapCursor();

    void HideCursor();
}
