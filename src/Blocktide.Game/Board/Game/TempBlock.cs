using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>One slot of a shuffle: a board index and where a cell at that index sits on the board.</summary>
public sealed record TempBlock(Vector2 index, Vector3 pos, bool isLock, bool isNormalBlock);
