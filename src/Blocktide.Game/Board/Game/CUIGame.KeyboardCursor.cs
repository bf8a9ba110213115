using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// The keyboard's cursor over the board: the arrows move it from cell to cell, Enter or Space taps under it.
public sealed partial class CUIGame : IKeyboardCursorScreen
{
    private FocusRing? _cursorRing;
    private Vector2? _cursor;

    public Node CursorArea => BoardArea;

    /// <summary>The board index the keyboard's cursor is on, or null while it is hidden.</summary>
    public Vector2? CursorIndex => _cursor;

    public void MoveCursor(int dx, int dy)
    {
        if (maxX < minX || maxY < minY) return;
        var start = new Vector2(minX + MathF.Floor((maxX - minX) / 2), minY + MathF.Floor((maxY - minY) / 2));
        var at = _cursor ?? start - new Vector2(dx, dy);
        _cursor = new Vector2(Math.Clamp(at.X + dx, minX, maxX), Math.Clamp(at.Y + dy, minY, maxY));
        // On the board itself, above its cells: what covers the board (the win's dimmer, the mascot, a pop-up) covers it too.
        _cursorRing ??= FocusRing.Create(BoardArea, "KeyboardCursor");
        var local = LocalPositionOf(_cursor.Value);
        _cursorRing.Show(new Vector2(local.X, local.Y), blockSize);
    }

    public bool TapCursor()
    {
        if (_cursor == null) return false;
        // A real press and release at the cell's centre, so the screens over the board and every gate on taps apply.
        World.Input.PointerDown(CursorWorldCentre);
        World.Input.PointerUp(CursorWorldCentre);
        return true;
    }

    public void HideCursor()
    {
        _cursor = null;
        if (_cursorRing is { Node.IsDestroyed: false }) _cursorRing.Hide();
    }

    private Vector2 CursorWorldCentre
    {
        get
        {
            var local = LocalPositionOf(_cursor ?? Vector2.Zero);
            return Vector2.Transform(new Vector2(local.X, local.Y), BoardArea.WorldMatrix);
        }
    }
}
