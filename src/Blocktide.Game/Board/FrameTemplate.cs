/*
 * Builds the node tree for one frame tile in code instead of loading it as an asset. Register
 * hands Build to the asset registry under the frame cache path. Build then creates a root, a
 * visible background and the hidden border pieces from one table, and stores each piece in a
 * CFrame component. Piece makes each image and LoadArt finds its sprite, both working from the
 * piece's name.
 */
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
    /// <summary>
    /// Centre of the side bars: 37.5 with a thickness of 8 spans 33.5 to 41.5, so a bar starts one
    /// unit outside the 65-wide cell's edge at 32.5. The 16-wide outer corners sit 4 further in, at
    /// 33.5, which puts their outer edge at 41.5 too.
    /// </summary>
    private const float Side = 37.5f;
    private const float Top = 43f;
    private const float Bottom = -40f;
    private const float Half = 32.5f;

    // Piece, place and size on the tile. Outer corners are quarter rings that meet the side bars; inner
    // corners fill the notch where the outline turns into a neighbour's tile.
    private static readonly (string Name, Vector2 Position, Vector2 Size)[] Pieces =
    [
        ("top", new(0, Top), new(65, Thick)),
        ("bottom", new(0, Bottom), new(65, Thick)),
        ("left", new(-Side, 0), new(Thick, 65)),
        ("right", new(Side, 0), new(Thick, 65)),
        ("topleft", new(-Side + 4, Top - 4), new(16, 16)),
        ("topright", new(Side - 4, Top - 4), new(16, 16)),
        ("bottomleft", new(-Side + 4, Bottom + 4), new(16, 16)),
        ("bottomright", new(Side - 4, Bottom + 4), new(16, 16)),
        ("tophalf", new(0, Top), new(Half, Thick)),
        ("bottomhalf", new(0, Bottom), new(Half, Thick)),
        ("lefthalf", new(-Side, 0), new(Thick, Half)),
        ("righthalf", new(Side, 0), new(Thick, Half)),
        ("topleft_inside", new(Side - 0.5f, Top - 4.5f), new(Thick, Thick)),
        ("topright_inside", new(-Side + 0.5f, Top - 4.5f), new(Thick, Thick)),
        ("bottomleft_inside", new(-Side + 0.5f, Top - 4.5f), new(Thick, Thick)),
        ("bottomright_inside", new(Side - 0.5f, Top - 4.5f), new(Thick, Thick)),
    ];

    /// <summary>
    /// Only passes the method on; no node is built by this line itself.
    /// </summary>
    public static void Register() => World.Assets.RegisterBuilder(CCacheManager.PathOf(CacheType.Frame), Build);

    private static Node Build()
    {
        var root = new Node(nameof(CacheType.Frame)) { Size = PooledObjectTemplates.CellSize };
        var frame = new CFrame { bg = Piece(root, "bg", Vector2.Zero, PooledObjectTemplates.CellSize, BackgroundTint) };
        // Border pieces start hidden, so a new tile shows just its background until other code
        // switches pieces on.
        foreach (var (name, position, size) in Pieces)
            Piece(root, name, position, size, BorderTint).SetActive(false);
        // These lookups depend on the names in Pieces. The ! does no check at run time, so a name
        // changed in only one place would leave a null field here.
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
        // Attached last, once every piece reference is filled in.
        root.AttachComponent(frame);
        return root;
    }

    /// <summary>
    /// The name serves both as the child's node name and as its art file name, so renaming a piece
    /// means renaming its texture.
    /// </summary>
    private static Node Piece(Node root, string name, Vector2 position, Vector2 size, Color tint)
    {
        var image = UiKit.Image(root, name, position, size, tint, LoadArt(name));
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
            // Absent or unreadable art gives null and the piece is still created; other exception
            // types pass up through Build.
            return null;
        }
    }
}
