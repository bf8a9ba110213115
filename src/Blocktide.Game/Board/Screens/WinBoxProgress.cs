namespace Blocktide.Game.Board;

/// <summary>
/// Where a won level stands in the cycle of levels that fills a reward box: <see cref="p"/> is its place, 1 to
/// <see cref="boxAb"/>, and the last place completes the box.
/// </summary>
public readonly record struct WinBoxProgress(float p, int boxAb)
{
    /// <summary>The place of level <paramref name="levelId"/> in a cycle of <paramref name="boxAb"/> levels (above 0).</summary>
    public static WinBoxProgress For(int levelId, int boxAb)
    {
        var p = levelId;
        while (p > boxAb) p -= boxAb;
        return new WinBoxProgress(p, boxAb);
    }

    /// <summary>The bar's fill before this win.</summary>
    public float From => (p - 1) / boxAb;

    /// <summary>The bar's fill after it.</summary>
    public float To => p / boxAb;

    public bool isGetBox => p == boxAb;
}
