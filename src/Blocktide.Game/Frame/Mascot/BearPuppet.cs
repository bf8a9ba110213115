using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// The mascot: a bear of layered pictures from "Textures/Mascot/" (feet, body, arms, the head with its ears and
/// muzzle, eyes and mouth) and every clip the mascot plays, each moving its parts and returning them to rest.
/// Without its pictures each part is a tinted disc.
/// </summary>
public static class BearPuppet
{
    /// <summary>
    /// The parts fit inside this box around its centre: the feet reach down to -95 - 17 = -112 and
    /// the ears up to 50 + 38 + 19 = 107, within the 115 on either side.
    /// </summary>
    public static readonly Vector2 Size = new(200, 230);

    private static readonly Color Fur = Color.FromRgb(176, 112, 64);
    private static readonly Color LightFur = Color.FromRgb(238, 200, 150);
    private static readonly Color Dark = Color.FromRgb(50, 32, 24);

    // Rest poses of the animated parts: position, and the pivot the part turns about.
    private static readonly Dictionary<string, Vector2> Rest = new()
    {
        ["footL"] = new(-38, -95),
        ["footR"] = new(38, -95),
        ["body"] = new(0, -40),
        ["armL"] = new(-52, -5),
        ["armR"] = new(52, -5),
        ["head"] = new(0, 50),
        ["head/eyeL"] = new(-20, 8),
        ["head/eyeR"] = new(20, 8),
        ["head/mouth"] = new(0, -24),
    };

    /// <summary>The folder of the mascot's pictures under "Textures/".</summary>
    public const string Folder = "Mascot/";

    /// <summary>
    /// Position, rotation and scale are what the clips here animate; a clip that moved another
    /// property would need it listed here to be reset by the next clip.
    /// </summary>
    private static readonly ClipProperty[] RestProperties = [ClipProperty.Position, ClipProperty.Rotation, ClipProperty.Scale];

    /// <summary>Builds the mascot under <paramref name="parent"/>: its parts, its clips and the <see cref="CBearSpine"/> that plays them.</summary>
    public static CBearSpine Build(Node parent, Vector2 position)
    {
        var bear = UiKit.Group(parent, "Bear", position, Size);
        BuildParts(bear);
        bear.AddComponent<SkeletonAnimation>().Data = Clips();
        return bear.AddComponent<CBearSpine>();
    }

    /// <summary>
    /// The bear's parts under <paramref name="bear"/>, at rest: "footL", "footR", "body", "armL", "armR" and "head"
    /// with "eyeL", "eyeR" and "mouth". The win sequence's cheering bear is built of the same parts.
    /// </summary>
    public static void BuildParts(Node bear)
    {
        Part(bear, "footL", new(46, 34), Fur, "BearFoot");
        Part(bear, "footR", new(46, 34), Fur, "BearFoot");
        var body = Part(bear, "body", new(130, 120), Fur, "BearBody");
        if (UiLook.Picture(Folder + "BearBody") == null) Part(body, "belly", new(78, 70), LightFur, null, new(0, -8));
        Part(bear, "armL", new(38, 72), Fur, "BearArm", pivot: new(0.5f, 0.9f));
        Part(bear, "armR", new(38, 72), Fur, "BearArm", pivot: new(0.5f, 0.9f));
        var head = UiKit.Group(bear, "head", Rest["head"]);
        Part(head, "face", new(120, 110), Fur, "BearHead", new(0, 3.5f));
        Part(head, "eyeL", new(12, 14), Dark, "BearEye");
        Part(head, "eyeR", new(12, 14), Dark, "BearEye");
        Part(head, "mouth", new(28, 14), Dark, "BearMouth");
        foreach (var (path, rest) in Rest)
            bear.Find(path)!.LocalPosition = new Vector3(rest, 0);
    }

    /// <summary>Every clip of the mascot, by the names <see cref="CBearSpine"/> plays.</summary>
    public static SkeletonData Clips()
    {
        var data = new SkeletonData();
        data.Add(Clip(CBearSpine.Idle01, 2f,
            Scale("body", (0, 1, 1), (1, 1.03f, 0.97f), (2, 1, 1)),
            Move("head", (0, 0, 0), (1, 0, -3), (2, 0, 0))));
        data.Add(Clip(CBearSpine.IdlePrefix + 2, 1.6f,
            Scale("head/eyeL", (0, 1, 1), (0.7f, 1, 1), (0.8f, 1, 0.1f), (0.9f, 1, 1)),
            Scale("head/eyeR", (0, 1, 1), (0.7f, 1, 1), (0.8f, 1, 0.1f), (0.9f, 1, 1)),
            Scale("body", (0, 1, 1), (0.8f, 1.02f, 0.98f), (1.6f, 1, 1))));
        data.Add(Clip(CBearSpine.IdlePrefix + 3, 2f,
            Turn("head", (0, 0), (0.5f, 10), (1.2f, -10), (2, 0)),
            Move("head/eyeL", (0, 0, 0), (0.5f, -4, 0), (1.2f, 4, 0), (2, 0, 0)),
            Move("head/eyeR", (0, 0, 0), (0.5f, -4, 0), (1.2f, 4, 0), (2, 0, 0))));
        data.Add(Clip(CBearSpine.IdlePrefix + 4, 1.2f, Hop(0.6f, 14, 0).ToArray()));
        data.Add(Clip(CBearSpine.IdlePrefix + 5, 2f,
            Turn("armL", (0, 0), (0.6f, -150), (1.4f, -150), (2, 0)),
            Turn("armR", (0, 0), (0.6f, 150), (1.4f, 150), (2, 0)),
            Scale("body", (0, 1, 1), (0.6f, 0.96f, 1.05f), (1.4f, 0.96f, 1.05f), (2, 1, 1))));
        data.Add(Clip(CBearSpine.Happy, 1.2f, Hop(0.4f, 24, 0, 0.5f).Append(
            Turn("armL", (0, 0), (0.2f, -160), (1, -160), (1.2f, 0))).Append(
            Turn("armR", (0, 0), (0.2f, 160), (1, 160), (1.2f, 0))).Append(
            Scale("head/mouth", (0, 1, 1), (0.2f, 1.3f, 1.5f), (1, 1.3f, 1.5f), (1.2f, 1, 1))).ToArray()));
        data.Add(Clip(CBearSpine.Amazing, 1f,
            Scale("head/eyeL", (0, 1, 1), (0.15f, 1.6f, 1.6f), (0.8f, 1.6f, 1.6f), (1, 1, 1)),
            Scale("head/eyeR", (0, 1, 1), (0.15f, 1.6f, 1.6f), (0.8f, 1.6f, 1.6f), (1, 1, 1)),
            Move("head", (0, 0, 0), (0.15f, 0, 10), (0.8f, 0, 10), (1, 0, 0)),
            Turn("armL", (0, 0), (0.15f, -70), (0.8f, -70), (1, 0)),
            Turn("armR", (0, 0), (0.15f, 70), (0.8f, 70), (1, 0)),
            Scale("head/mouth", (0, 1, 1), (0.15f, 0.6f, 1.8f), (0.8f, 0.6f, 1.8f), (1, 1, 1))));
        data.Add(Clip(CBearSpine.Sad, 1.6f,
            Move("head", (0, 0, 0), (0.4f, 0, -10), (1.2f, 0, -10), (1.6f, 0, 0)),
            Turn("head", (0, 0), (0.4f, 12), (1.2f, 12), (1.6f, 0)),
            Scale("head/eyeL", (0, 1, 1), (0.4f, 1, 0.35f), (1.2f, 1, 0.35f), (1.6f, 1, 1)),
            Scale("head/eyeR", (0, 1, 1), (0.4f, 1, 0.35f), (1.2f, 1, 0.35f), (1.6f, 1, 1)),
            Scale("body", (0, 1, 1), (0.4f, 1.04f, 0.94f), (1.2f, 1.04f, 0.94f), (1.6f, 1, 1)),
            Scale("head/mouth", (0, 1, 1), (0.4f, 0.8f, -0.8f), (1.2f, 0.8f, -0.8f), (1.6f, 1, 1))));
        data.Add(Clip(CBearSpine.Hand, 1.2f,
            Turn("armR", (0, 0), (0.2f, 140), (0.4f, 100), (0.6f, 140), (0.8f, 100), (1, 140), (1.2f, 0)),
            Turn("head", (0, 0), (0.3f, -6), (0.9f, -6), (1.2f, 0))));
        data.Add(Clip(CBearSpine.Yahoo, 1.2f,
            Turn("armL", (0, 0), (0.2f, -90), (0.45f, -130), (0.7f, -90), (0.95f, -130), (1.2f, 0)),
            Turn("armR", (0, 0), (0.2f, 90), (0.45f, 130), (0.7f, 90), (0.95f, 130), (1.2f, 0)),
            Turn("body", (0, 0), (0.3f, 4), (0.9f, -4), (1.2f, 0))));
        return data;
    }

    private static Node Part(Node parent, string name, Vector2 size, Color color, string? picture, Vector2 position = default,
        Vector2? pivot = null)
    {
        var sprite = picture != null ? UiLook.Picture(Folder + picture) : null;
        var image = UiKit.Image(parent, name, position, size, sprite != null ? Color.White : color, sprite ?? PlaceholderShapes.Disc());
        image.RaycastTarget = false;
        if (pivot is { } p) image.Node.Pivot = p;
        return image.Node;
    }

    // Parts a clip leaves alone snap back to rest, so no pose lingers from the clip before.
    private static SkeletonClip Clip(string name, float duration, params ClipTrack[] tracks)
    {
        var clip = new SkeletonClip(name, duration);
        foreach (var track in tracks) clip.Add(track);
        // Eight paths times three properties make 24 pairs; each pair without a track gets a
        // single rest key. Idle01 animates two of them, so 22 are added. A part missing from Rest
        // is not reset here.
        foreach (var path in Rest.Keys)
        foreach (var property in RestProperties)
            if (!tracks.Any(t => t.Path == path && t.Property == property))
                clip.Add(new ClipTrack(path, property, [RestKey(path, property)]));
        return clip;
    }

    /// <summary>
    /// The last case serves Rotation, whose rest is 0 degrees. A property that rests at another
    /// value, such as Alpha, would need its own case.
    /// </summary>
    private static ClipKey RestKey(string path, ClipProperty property) => property switch
    {
        ClipProperty.Position => new ClipKey(0, Rest[path]),
        ClipProperty.Scale => new ClipKey(0, Vector2.One),
        _ => new ClipKey(0, 0),
    };

    // The bear rises and lands at each start, squashing a little on landing; the feet stay on the ground.
    private static IEnumerable<ClipTrack> Hop(float length, float height, params float[] starts)
    {
        // Keys are (time, x offset, y offset): a length of 0.6 and height of 14 from 0 give (0, 0,
        // 0), (0.3, 0, 14), (0.6, 0, 0). Starts must ascend to keep the keys in time order.
        var rise = starts.SelectMany(s => new[] { (s, 0f, 0f), (s + length * 0.5f, 0f, height), (s + length, 0f, 0f) }).ToArray();
        foreach (var part in new[] { "body", "head", "armL", "armR" })
            yield return Move(part, rise);
        // The body stretches at the top, squashes on landing and recovers at 1.2 lengths, so
        // starts need at least that spacing and the clip must last until the final recovery.
        yield return Scale("body", starts.SelectMany(s => new[]
        {
            (s, 1f, 1f), (s + length * 0.5f, 0.97f, 1.04f), (s + length, 1.05f, 0.95f), (s + length * 1.2f, 1f, 1f),
        }).ToArray());
    }

    /// <summary>
    /// Offsets become absolute positions in the parent's space: (0, -3) on "head" gives (0, 47). A
    /// path that is not in Rest throws.
    /// </summary>
    private static ClipTrack Move(string path, params (float T, float Dx, float Dy)[] keys) =>
        new(path, ClipProperty.Position, keys.Select(k => new ClipKey(k.T, Rest[path] + new Vector2(k.Dx, k.Dy))));

    private static ClipTrack Turn(string path, params (float T, float Degrees)[] keys) =>
        new(path, ClipProperty.Rotation, keys.Select(k => new ClipKey(k.T, k.Degrees)));

    /// <summary>
    /// Factors are absolute, with (1, 1) as rest, so a clip should end there to join smoothly with
    /// the next.
    /// </summary>
    private static ClipTrack Scale(string path, params (float T, float X, float Y)[] keys) =>
        new(path, ClipProperty.Scale, keys.Select(k => new ClipKey(k.T, new Vector2(k.X, k.Y))));
}
