using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>Where the records of a level's <see cref="LevelData.blocks"/> list sit on the board.</summary>
public static class LevelLayout
{
    /// <summary>
    /// Board index of record <paramref name="record"/> of a W x H level: records run column by column from the left,
    /// each column bottom-up; the board is centred, so odd sizes give half-integer indices.
    /// </summary>
    public static Vector2 IndexOf(int record, int width, int height) =>
        new(-width / 2f + record / height, -height / 2f + record % height);
}
