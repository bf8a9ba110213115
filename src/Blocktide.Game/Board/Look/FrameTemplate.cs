using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The border tile "GamePrefabs/Frame": the background square <c>bg</c> first, then the sixteen border pieces in
/// their places around a 65 x 65 cell, drawn from the white art in "Textures/Frame/" tinted by the board.
/// </summary>
public static class FrameTemplate
{
    public static readonly Color BackgroundTint = Color.FromRgb(24, 44, 92, 215);
    public static readonly Color BorderTint = Color.FromRgb(196, 222, 255);

    private const float Thick = 8f;
    private const float Side = 37.5f;
    private const float Top = 43f;
    private const float Bottom = -40f;
    private const float Half = 32.5f;

    private readonly record struct Stroke(string Art, Vector2 Position, Vector2 Size);

    // Straight pieces are one stroke; the layout moves and resizes the half pieces as the outline needs.
    private static readonly (string Name, Stroke Stroke)[] Straights =
    [
        ("top", new("top", new(0, Top), new(65, Thick))),
        ("bottom", new("bottom", new(0, Bottom), new(65, Thick))),
        ("left", new("left", new(-Side, 0), new(Thick, 65))),
        ("right", new("right", new(Side, 0), new(Thick, 65))),
        ("tophalf", new("tophalf", new(0, Top), new(Half, Thick))),
        ("bottomhalf", new("bottomhalf", new(0, Bottom), new(Half, Thick))),
        ("lefthalf", new("lefthalf", new(-Side, 0), new(Thick, Half))),
        ("righthalf", new("righthalf", new(Side, 0), new(Thick, Half))),
    ];

    // A corner covers its quarter of the outline: a quarter ring at the tile's corner and the strokes from it to the
    // middle of each side (a top corner's side stroke runs on down to where a step in the outline would meet it).
    // An inner corner carries the outline on to the diagonal neighbour's tile.
    private static readonly (string Name, Stroke[] Strokes)[] Corners =
    [
        ("topleft", [new("topleft", new(-Side + 4, Top - 4), new(16, 16)), new("top", new(-12.75f, Top), new(25.5f, Thick)), new("left", new(-Side, 2.5f), new(Thick, 57))]),
        ("topright", [new("topright", new(Side - 4, Top - 4), new(16, 16)), new("top", new(12.75f, Top), new(25.5f, Thick)), new("right", new(Side, 2.5f), new(Thick, 57))]),
        ("bottomleft", [new("bottomleft", new(-Side + 4, Bottom + 4), new(16, 16)), new("bottom", new(-12.75f, Bottom), new(25.5f, Thick)), new("left", new(-Side, -14), new(Thick, 28))]),
        ("bottomright", [new("bottomright", new(Side - 4, Bottom + 4), new(16, 16)), new("bottom", new(12.75f, Bottom), new(25.5f, Thick)), new("right", new(Side, -14), new(Thick, 28))]),
        ("topleft_inside", [new("right", new(Side, 14.5f), new(Thick, 29)), new("bottom", new(49.25f, 25), new(31.5f, Thick))]),
        ("topright_inside", [new("left", new(-Side, 14.5f), new(Thick, 29)), new("bottom", new(-49.25f, 25), new(31.5f, Thick))]),
        ("bottomleft_inside", [new("top", new(-15.75f, Top), new(31.5f, Thick))]),
        ("bottomright_inside", [new("top", new(15.75f, Top), new(31.5f, Thick))]),
    ];

    public static void Register() => World.Assets.RegisterBuilder(CCacheManager.PathOf(CacheType.Frame), Build);

    private static Node Build()
    {
        var root = new Node(nameof(CacheType.Frame)) { Size = PooledObjectTemplates.CellSize };
        var frame = new CFrame { bg = Draw(root, "bg", new Stroke("bg", Vector2.Zero, PooledObjectTemplates.CellSize), BackgroundTint) };
        foreach (var name in CFrame.PieceNames)
        {
            Node piece;
            if (Straights.FirstOrDefault(s => s.Name == name) is { Name: not null } straight)
            {
                piece = Draw(root, name, straight.Stroke, BorderTint);
            }
            else
            {
                piece = UiKit.Group(root, name);
                var strokes = Corners.First(c => c.Name == name).Strokes;
                for (var i = 0; i < strokes.Length; i++) Draw(piece, "stroke" + i, strokes[i], BorderTint);
            }
            piece.SetActive(false);
        }
        frame.top = root.Find("top")!;
        frame.bottom = root.Find("bottom")!;
        frame.left = root.Find("left")!;
        frame.right = root.Find("right")!;
        frame.topleft = root.Find("topleft")!;
        frame.topright = root.Find("topright")!;
        frame.bottomleft = root.Find("bottomleft")!;
        frame.bottomright = root.Find("bottomright")!;
        frame.tophalf = root.Find("tophalf")!;
        frame.bottomhalf = root.Find("bottomhalf")!;
        frame.lefthalf = root.Find("lefthalf")!;
        frame.righthalf = root.Find("righthalf")!;
        frame.topleft_inside = root.Find("topleft_inside")!;
        frame.topright_inside = root.Find("topright_inside")!;
        frame.bottomleft_inside = root.Find("bottomleft_inside")!;
        frame.bottomright_inside = root.Find("bottomright_inside")!;
        root.AttachComponent(frame);
        return root;
    }

    private static Node Draw(Node parent, string name, Stroke stroke, Color tint)
    {
        var image = UiKit.Image(parent, name, stroke.Position, stroke.Size, tint, LoadArt(stroke.Art));
        image.RaycastTarget = false;
        return image.Node;
    }

    private static Sprite? LoadArt(string name)
    {
        var path = "Textures/Frame/" + name;
        if (!World.Assets.HasSprite(path)) return null;
        try
        {
            return World.Assets.LoadSprite(path);
        }
        catch (Exception e) when (e is AssetNotFoundException or InvalidDataException or IOException)
        {
            return null;
        }
    }
}
