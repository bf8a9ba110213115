using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>One goal of the level: how many cells of its kind are left to collect, its label and its icon.</summary>
public sealed class TargetInfo(int count, Label text, Node pos)
{
    public int count = count;
    public Label text = text;
    public Node pos = pos;
}
