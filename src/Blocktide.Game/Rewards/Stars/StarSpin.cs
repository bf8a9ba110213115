namespace Blocktide.Game.Rewards;

/// <summary>Stars pay for the lucky wheel: it costs the host's price in stars, and a price of 0 turns it off.</summary>
public static class StarSpin
{
    /// <summary>The star count after <paramref name="won"/> stars, and whether that opens the wheel.</summary>
    public static (int Count, bool OpensSpin) Add(int count, int won, int price) =>
        (count + won, price > 0 && count + won >= price);

    /// <summary>The star count left once the wheel is paid for.</summary>
    public static int Pay(int count, int price) => count - price;
}
