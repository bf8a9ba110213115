using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The fireworks over the slot machine after a win ("GamePrefabs/EftSlotFire"): shells of soft sparks burst one
/// after another along the pay line, in the board's colours, every time the pooled effect is shown. The effect is
/// placed on the pay line's centre.
/// </summary>
public static class SlotFireEffect
{
    // Along the line, one over each reel first (reels stand 154 apart), then between them.
    private static readonly (Vector2 At, Color Color, float Delay)[] Shells =
    [
        (new Vector2(-154, 10), Color.FromRgb(255, 210, 80), 0f),
        (new Vector2(0, -10), Color.FromRgb(255, 110, 90), 0.2f),
        (new Vector2(154, 10), Color.FromRgb(120, 200, 255), 0.4f),
        (new Vector2(-77, 0), Color.FromRgb(150, 240, 140), 0.75f),
        (new Vector2(77, 0), Color.FromRgb(220, 150, 255), 1.05f),
    ];

    public static void Register() => World.Assets.RegisterBuilder(CCacheManager.PathOf(CacheType.EftSlotFire), Build);

    private static Node Build()
    {
        var node = new Node(nameof(CacheType.EftSlotFire));
        node.SetActive(false);
        foreach (var (at, color, delay) in Shells)
        {
            var shell = new Node("shell", node) { LocalPosition = new Vector3(at, 0) };
            var sparks = shell.AddComponent<ParticleEmitter>();
            sparks.BurstCount = MotionPreference.Particles(36);
            sparks.Rate = 0;
            sparks.Duration = 0.1f;
            sparks.Lifetime = 1.1f;
            sparks.StartSpeed = 260;
            sparks.StartSize = 14;
            sparks.Sprite = UiLook.Fx("Spark");
            sparks.SpeedVariation = 0.6f;
            sparks.SizeVariation = 0.4f;
            sparks.EndSizeFactor = 0.15f;
            sparks.StartColor = color;
            sparks.Gravity = new Vector2(0, -220);
            sparks.PlayOnEnable = false;
            shell.AddComponent<DelayedBurst>().Delay = delay;
        }
        node.SetActive(true);
        return node;
    }

    /// <summary>Sets its shell off a moment after the effect is shown.</summary>
    private sealed class DelayedBurst : Component
    {
        public float Delay;

        protected override void OnEnable()
        {
            var sparks = Node.GetComponent<ParticleEmitter>()!;
            World.Tweens.Delay(Delay, sparks.Play).SetTarget(Node);
        }
    }
}
