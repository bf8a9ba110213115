using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>One slot of a shuffle: a board index and the world position of the cell that held it.</summary>
public sealed record TempBlock(Vector2 index, Vector3 pos, bool isLock, bool isNormalBlock);
