/*
 * Builds an animated chest from three named parts, burst, body and lid, and attaches the clips
 * that move them. Build creates the parts through Part, then gives the skeleton its open,
 * open-loop and idle clips. The clips address parts by name and repeat their rest positions as
 * numbers, so a part renamed or moved in Build must be changed in the clips too. Build starts no
 * clip; the caller plays them on the returned animation.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The reward box: a chest whose first child is the burst shown as it opens, with the clips "animation1-33"
/// (the lid springs open, once), "animation1-55" (open, glowing, looped) and "animation1-22" (closed, idle).
/// </summary>
public static class BoxRig
{
    public const string OpenClip = "animation1-33";
    public const string OpenLoopClip = "animation1-55";
    public const string IdleClip = "animation1-22";

    public const string Folder = "Textures/Box/";

    private static readonly Color Wood = Color.FromRgb(196, 120, 48);
    private static readonly Color WoodLight = Color.FromRgb(222, 142, 60);

    /// <summary>A box of <paramref name="size"/> units across, drawn at scale 1.</summary>
    public static SkeletonAnimation Build(Node parent, string name, Vector2 position, float size)
    {
        var box = UiKit.Group(parent, name, position, new Vector2(size, size));
        // Offsets and sizes are written for a box 100 across and scaled by u: size 200 gives u =
        // 2, a body of 200 by 124 and a lid resting at y = 52.
        var u = size / 100f;
        // Added first to stay the box's first child. It starts hidden, and no clip below activates
        // it, so whoever opens the box has to.
        Part(box, "burst", new Vector2(0, 10 * u), new Vector2(150 * u, 150 * u), UiPalette.Gold.WithAlpha(0.55f), "Burst")
            .SetActive(false);
        Part(box, "body", new Vector2(0, -14 * u), new Vector2(100 * u, 62 * u), Wood, "Body");
        Part(box, "lid", new Vector2(0, 26 * u), new Vector2(100 * u, 28 * u), WoodLight, "Lid");
        var animation = box.AddComponent<SkeletonAnimation>();
        animation.Data = new SkeletonData().Add(Open(u)).Add(OpenLoop(u)).Add(Idle(u));
        return animation;
    }

    // A part shows its picture when there is one, else a plain shape of its colour.
    private static Node Part(Node box, string name, Vector2 position, Vector2 size, Color color, string? picture = null)
    {
        var sprite = picture != null ? RewardArt.Sprite(Folder + picture) : null;
        // A picture is tinted white to keep its own colours; the part's colour applies only to the
        // plain shape.
        var image = UiKit.Image(box, name, position, size, sprite != null ? Color.White : color, sprite);
        image.RaycastTarget = false;
        return image.Node;
    }

    /// <summary>
    /// The lid overshoots to 70u at 0.25 s and settles at 62u, turned by 28, while the body
    /// squashes and is back to full scale by 0.3 s.
    /// </summary>
    private static SkeletonClip Open(float u) =>
        new SkeletonClip(OpenClip, 0.8f)
            .Add("lid", ClipProperty.Position, new ClipKey(0, new Vector2(0, 26 * u)), new ClipKey(0.25f, new Vector2(-8 * u, 70 * u)),
                new ClipKey(0.8f, new Vector2(-14 * u, 62 * u)))
            .Add("lid", ClipProperty.Rotation, new ClipKey(0, 0), new ClipKey(0.25f, 20), new ClipKey(0.8f, 28))
            .Add("body", ClipProperty.Scale, new ClipKey(0, Vector2.One), new ClipKey(0.12f, new Vector2(1.15f, 0.85f)),
                new ClipKey(0.3f, Vector2.One));

    /// <summary>
    /// Starts from the lid pose Open ends in, (-14u, 62u) turned by 28, so the change of clip shows
    /// no jump. First and last keys match, which keeps the loop seamless.
    /// </summary>
    private static SkeletonClip OpenLoop(float u) =>
        new SkeletonClip(OpenLoopClip, 1.2f)
            .Add("lid", ClipProperty.Position, new ClipKey(0, new Vector2(-14 * u, 62 * u)), new ClipKey(1.2f, new Vector2(-14 * u, 62 * u)))
            .Add("lid", ClipProperty.Rotation, new ClipKey(0, 28), new ClipKey(0.6f, 24), new ClipKey(1.2f, 28))
            .Add("burst", ClipProperty.Scale, new ClipKey(0, Vector2.One), new ClipKey(0.6f, new Vector2(1.12f, 1.12f)),
                new ClipKey(1.2f, Vector2.One));

    /// <summary>
    /// The lid's position keys are equal on purpose: they hold it at Build's rest position,
    /// bringing it back down if an open clip had moved it.
    /// </summary>
    private static SkeletonClip Idle(float u) =>
        new SkeletonClip(IdleClip, 1.6f)
            .Add("lid", ClipProperty.Position, new ClipKey(0, new Vector2(0, 26 * u)), new ClipKey(1.6f, new Vector2(0, 26 * u)))
            .Add("lid", ClipProperty.Rotation, new ClipKey(0, 0), new ClipKey(0.4f, 4), new ClipKey(0.8f, -4), new ClipKey(1.2f, 0))
            .Add("body", ClipProperty.Scale, new ClipKey(0, Vector2.One), new ClipKey(0.8f, new Vector2(1.04f, 0.97f)),
                new ClipKey(1.6f, Vector2.One));
}
