namespace Blocktide.Game.Rewards;

/// <summary>
/// The doubling wheel: a horizontal strip of eleven multipliers, one position being 1/11 of its texture. It
/// stops on the host's doubling unit; a unit that is not on the strip stops on position 1 (the screen still
/// multiplies by the unit itself).
/// </summary>
public static class MultiplierWheel
{
    public static readonly IReadOnlyList<double> Multipliers = [1, 1.1, 1.2, 1.5, 2, 2.5, 3, 4, 5, 8, 10];

    public static int Positions => Multipliers.Count;

    /// <summary>The column of the wheel (of all its repeats), from its left, that shows through the window.</summary>
    public const int WindowColumn = 11;

    /// <summary>The wheel draws the strip this many times side by side, so the window can sit on its first position.</summary>
    public const int Repeats = 2;

    /// <summary>The strip position of a doubling unit, compared exactly; 1 for any unit not on the strip.</summary>
    public static int PositionOf(double doubleUnit)
    {
        for (var k = 0; k < Multipliers.Count; k++)
            if (Multipliers[k] == doubleUnit) return k;
        return 1;
    }

    /// <summary>The horizontal texture offset the wheel stops at: three whole turns and the unit's position.</summary>
    public static float StopOffset(double doubleUnit) => 3 + PositionOf(doubleUnit) / (float)Positions;

    /// <summary>
    /// The strip position (from the left of the strip picture) the window shows at a texture offset; texture
    /// coordinates run to the right and wrap.
    /// </summary>
    public static int VisiblePosition(float offset)
    {
        var u = (offset + (WindowColumn + 0.5f) / Positions) % 1f;
        if (u < 0) u += 1f;
        return (int)MathF.Floor(u * Positions) % Positions;
    }
}
