using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>How one border tile looks: its background square and the border pieces it shows.</summary>
public sealed record FrameLayout(Vector2 BgSize, Vector2 BgOffset, IReadOnlyList<FramePiece> Pieces);
