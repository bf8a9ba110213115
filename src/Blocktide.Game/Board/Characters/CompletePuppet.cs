using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board.Characters;

/// <summary>The level-complete character <c>sgComplete</c>: the mascot's rig, hidden until the win sequence dances it.</summary>
public static class CompletePuppet
{
    public const string Victory = BearPuppet.Victory;

    private static readonly Vector2 Position = new(0, -120);

    public static SkeletonAnimation Build(Node parent)
    {
        var rig = BearPuppet.BuildRig(parent, "sgComplete", Position);
        rig.LocalScale = new Vector3(1.4f, 1.4f, 1);
        rig.SetActive(false);
        return rig.GetComponent<SkeletonAnimation>()!;
    }
}
