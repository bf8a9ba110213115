using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The game screen's win overlays, hidden until the win sequence shows them: the dimmer over the board and the
/// fireworks. The logo and the complete character are characters of their own.
/// </summary>
public static class WinSequenceTemplate
{
    private static readonly Color[] FireworkColors =
    [
        Color.FromRgb(255, 214, 90), Color.FromRgb(235, 64, 52), Color.FromRgb(59, 130, 246), Color.FromRgb(34, 197, 94),
    ];

    public static void Build(Node root)
    {
        var mask = UiKit.Image(root, "completeMask", Vector2.Zero, GameScreenTemplate.DesignSize, Color.Black.WithAlpha(0));
        mask.RaycastTarget = false;
        mask.Node.SetActive(false);
        BuildFire(root).SetActive(false);
    }

    // Four bursts over the board, each popping again and again.
    private static Node BuildFire(Node root)
    {
        var fire = UiKit.Group(root, "objFire", new Vector2(0, 160), new Vector2(720, 600));
        Vector2[] spots = [new(-220, 140), new(210, 200), new(-120, -120), new(180, -60)];
        for (var i = 0; i < spots.Length; i++)
        {
            var burst = UiKit.Group(fire, "burst" + i, spots[i]).AddComponent<ParticleEmitter>();
            burst.StartColor = FireworkColors[i % FireworkColors.Length];
            burst.Sprite = PlaceholderShapes.Disc();
            burst.BurstCount = 40;
            burst.Rate = 0;
            burst.Loop = true;
            burst.Duration = 0.9f + 0.15f * i;
            burst.Lifetime = 0.8f;
            burst.StartSpeed = 260;
            burst.StartSize = 14;
            burst.EndSizeFactor = 0.3f;
            burst.Gravity = new Vector2(0, -220);
        }
        return fire;
    }

}
