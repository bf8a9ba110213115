using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>
/// Lays out the goal row (its first child is the goal's template, left out): the goals share the row evenly around
/// its centre, closing up and shrinking alike when one line holds more than the row's width; in the wide arrangement's
/// narrower panel they wrap onto as many lines as they need. The row is laid
/// out again when the view or the row's size changes (a window going full screen mid-level).
/// </summary>
public sealed class GoalRowLayout : Component
{
    private (int Version, int Count, Vector2 Size) _laidFor = (-1, -1, default);

    protected override void Update()
    {
        if (_laidFor != (World.ViewVersion, Node.ChildCount, Node.Size)) LayOut();
    }

    public void LayOut()
    {
        _laidFor = (World.ViewVersion, Node.ChildCount, Node.Size);
        var items = Node.Children.Skip(1).ToArray();
        var size = GoalItemTemplate.Size;
        var perLine = World.View.IsWide ? Math.Max(1, (int)(Node.Size.X / size.X)) : Math.Max(1, items.Length);
        var lines = (items.Length + perLine - 1) / perLine;
        var step = Node.Size.X > 0 ? MathF.Min(size.X, Node.Size.X / Math.Min(perLine, items.Length)) : size.X;
        var scale = step / size.X;
        for (var i = 0; i < items.Length; i++)
        {
            var (line, column) = (i / perLine, i % perLine);
            var inLine = Math.Min(perLine, items.Length - line * perLine);
            items[i].LocalPosition = new Vector3((column - (inLine - 1) / 2f) * step, ((lines - 1) / 2f - line) * size.Y, 0);
            items[i].LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
