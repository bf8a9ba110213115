using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The edited board drawn with the game's cell pictures: a tile under every cell but a hole, the cell's picture
/// (2 x 2 pieces whole across their four cells), a grey "?" for a random block, the chain over a chained cell and
/// a gold corner on a tutorial cell. A press or a drag over it names the cell under the pointer.
/// </summary>
public sealed class EditorBoardView : Component, IPointerDownHandler, IDragHandler
{
    public static readonly Color Tile = Color.FromRgb(0x23, 0x36, 0x5E);
    private static readonly Color Frame = Color.FromRgb(0x10, 0x1A, 0x30);
    private static readonly Color RandomTile = Color.FromRgb(0x8C, 0x93, 0xA6);

    private Node _cells = null!;
    private float _side, _cell;
    private int _width, _height;

    /// <summary>Called with the cell's column, row and whether the press starts a stroke (false while dragging).</summary>
    public Action<int, int, bool>? CellPressed { get; set; }

    /// <summary>The board laid inside a square of <paramref name="side"/> units centred on this node.</summary>
    public static EditorBoardView Build(Node parent, Vector2 centre, float side)
    {
        var frame = UiKit.Image(parent, "board", centre, new Vector2(side, side), Frame);
        var view = frame.Node.AddComponent<EditorBoardView>();
        view._cells = UiKit.Group(frame.Node, "cells");
        view._side = side;
        return view;
    }

    public void Show(EditedLevel level)
    {
        foreach (var child in _cells.Children.ToList()) child.Destroy();
        (_width, _height) = (level.Width, level.Height);
        _cell = MathF.Floor(_side / Math.Max(_width, _height));
        // The frame hugs the board, with a margin of a tenth of a cell.
        Node.Size = new Vector2(_width + 0.2f, _height + 0.2f) * _cell;
        for (var x = 0; x < _width; x++)
            for (var y = 0; y < _height; y++)
                DrawCell(level[x, y], CentreOf(x, y), $"c{x}_{y}");
    }

    /// <summary>Where the cell's centre lies, relative to the board's centre.</summary>
    public Vector2 CentreOf(int x, int y) => new((x - (_width - 1) / 2f) * _cell, (y - (_height - 1) / 2f) * _cell);

    private void DrawCell(BlockData cell, Vector2 at, string name)
    {
        if (cell.blockType == BlockType.Air) return;
        var size = new Vector2(_cell, _cell);
        var tile = Quiet(UiKit.Image(_cells, name, at, size * 0.96f, Tile));
        var picture = cell.isBig ? EditorPalette.PartOf(cell.blockType, cell.part) : EditorPalette.PictureOf(cell.blockType);
        if (picture != null) Quiet(UiKit.Image(tile.Node, "picture", Vector2.Zero, cell.isBig ? size : size * 0.9f, Color.White, picture));
        else if (EditorPalette.IsRandom(cell.blockType))
        {
            Quiet(UiKit.Image(tile.Node, "random", Vector2.Zero, size * 0.8f, RandomTile));
            UiKit.Label(tile.Node, "mark", "?", _cell * 0.5f, Vector2.Zero, size, Color.White);
        }
        if (cell.isLock && cell.blockType != BlockType.Chain && CTextureLib.GetEntry("Chain") is { } chain)
            Quiet(UiKit.Image(tile.Node, "chain", Vector2.Zero, size * 0.9f, Color.White, chain));
        if (cell.isGuide) Quiet(UiKit.Image(tile.Node, "guide", size * 0.33f, size * 0.25f, UiPalette.Gold));
    }

    private static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    public void OnPointerDown(PointerEvent e) => Press(e.Position, true);

    public void OnDrag(PointerEvent e) => Press(e.Position, false);

    private void Press(Vector2 position, bool starts)
    {
        if (_cell <= 0) return;
        var local = position - new Vector2(Node.Position.X, Node.Position.Y);
        var x = (int)MathF.Floor(local.X / _cell + _width / 2f);
        var y = (int)MathF.Floor(local.Y / _cell + _height / 2f);
        if (x >= 0 && y >= 0 && x < _width && y < _height) CellPressed?.Invoke(x, y, starts);
    }
}
