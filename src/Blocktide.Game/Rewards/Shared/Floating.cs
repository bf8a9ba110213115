using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;

namespace Blocktide.Game.Rewards;

/// <summary>Lets a picture bob up and down forever: a random rise or fall over a random one to two seconds, and back.</summary>
public static class Floating
{
    public static void Start(Node node, float minOffset, float maxOffset)
    {
        var offset = RandomSource.Range(minOffset, maxOffset) * (RandomSource.Next(0, 2) == 0 ? -1 : 1);
        node.LocalMoveYTo(node.LocalPosition.Y + offset, RandomSource.Range(1, 2))
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
