using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>One blade of a fan: its node and whether it is lit.</summary>
public sealed class FanData(Node trans)
{
    public Node trans = trans;
    public bool isUsed;
}
