using System.Numerics;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The border tile of one laid cell: a background square that grows over open sides and the border pieces that
/// follow the board's outline, chosen from which of the eight neighbouring cells exist when the tile is laid.
/// </summary>
public sealed class CFrame : Component
{
    /// <summary>The sixteen border pieces, in their order on the tile after <c>bg</c>.</summary>
    public static readonly string[] PieceNames =
    [
        "top", "bottom", "left", "right", "topleft", "topright", "bottomleft", "bottomright",
        "tophalf", "bottomhalf", "lefthalf", "righthalf",
        "topleft_inside", "topright_inside", "bottomleft_inside", "bottomright_inside",
    ];

    public Node bg = null!;
    public Node top = null!, bottom = null!, left = null!, right = null!;
    public Node topleft = null!, topright = null!, bottomleft = null!, bottomright = null!;
    public Node tophalf = null!, bottomhalf = null!, lefthalf = null!, righthalf = null!;
    public Node topleft_inside = null!, topright_inside = null!, bottomleft_inside = null!, bottomright_inside = null!;
    public bool hasTop, hasBottom, hasLeft, hasRight, hasTopLeft, hasTopRight, hasBottomLeft, hasBottomRight;

    /// <summary>The board's existence test: the cell at an index, or null.</summary>
    public Func<Vector2, CBlock?>? Check;

    // Where each piece sits and how big it is on the template; pieces that move or resize are put back first.
    private readonly Dictionary<string, (Vector3 Position, Vector2 Size)> _templatePlaces = new();

    protected override void Awake() => PBroadcast.AddListener(Msg.ReleaseFrame, OnRelease);

    protected override void OnDestroy() => PBroadcast.RemoveListener(Msg.ReleaseFrame, OnRelease);

    public Node Piece(string name) => name switch
    {
        "top" => top, "bottom" => bottom, "left" => left, "right" => right,
        "topleft" => topleft, "topright" => topright, "bottomleft" => bottomleft, "bottomright" => bottomright,
        "tophalf" => tophalf, "bottomhalf" => bottomhalf, "lefthalf" => lefthalf, "righthalf" => righthalf,
        "topleft_inside" => topleft_inside, "topright_inside" => topright_inside,
        "bottomleft_inside" => bottomleft_inside, "bottomright_inside" => bottomright_inside,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such border piece"),
    };

    /// <summary>Shapes the tile of the cell at <paramref name="index"/> from the neighbours <paramref name="check"/> finds.</summary>
    public void Init(Vector2 index, Func<Vector2, CBlock?> check)
    {
        Check = check;
        var n = FrameNeighbours.Read(index, i => check(i) != null);
        (hasTop, hasBottom, hasLeft, hasRight) = (n.HasTop, n.HasBottom, n.HasLeft, n.HasRight);
        (hasTopLeft, hasTopRight, hasBottomLeft, hasBottomRight) = (n.HasTopLeft, n.HasTopRight, n.HasBottomLeft, n.HasBottomRight);

        var layout = FrameShape.Layout(n);
        bg.SetActive(true);
        bg.Size = layout.BgSize;
        bg.LocalPosition = new Vector3(layout.BgOffset, 0);
        HidePieces();
        foreach (var piece in layout.Pieces)
        {
            var node = Piece(piece.Name);
            var (position, size) = TemplatePlace(node);
            node.LocalPosition = piece.Position is { } p ? new Vector3(p, 0) : position;
            // Our half pieces are drawn upright, so the length the layout asks for is their height.
            node.Size = piece.Size is { } s ? new Vector2(size.X, s.Y) : size;
            node.SetActive(true);
        }
    }

    private (Vector3 Position, Vector2 Size) TemplatePlace(Node node)
    {
        if (!_templatePlaces.TryGetValue(node.Name, out var place))
            _templatePlaces[node.Name] = place = (node.LocalPosition, node.Size);
        return place;
    }

    private void HidePieces()
    {
        foreach (var child in Node.Children.Skip(1))
        {
            TemplatePlace(child);
            child.SetActive(false);
        }
    }

    private void OnRelease()
    {
        HidePieces();
        CCacheManager.instance.AddCache(CacheType.Frame, Node);
    }
}
