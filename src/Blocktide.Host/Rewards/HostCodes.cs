namespace Blocktide.Host.Rewards;

/// <summary>The host's integer codes of the reward kinds, and the scale of dollar amounts on the interface.</summary>
public static class HostCodes
{
    public const int Empty = -1;
    public const int Dollar = 1;
    public const int Coin = 2;
    public const int GiftCard = 3;
    public const int PiggyBank = 4;
    public const int PhoneChip = 5;
    public const int Jewellery = 6;
    public const int Watch = 7;
    public const int SecondDollar = 8;
    public const int SecondCoin = 9;
    public const int FirstProp = 10;
    public const int LastProp = 15;
    public const int FirstMateria = 16;
    public const int LastMateria = 25;

    /// <summary>Dollar amounts cross the interface in ten-thousandths of a dollar.</summary>
    public const double DollarScale = 10000;

    public static bool IsKnown(int code) => code is >= Dollar and <= LastMateria;

    public static bool IsDollar(int code) => code is Dollar or SecondDollar;

    public static bool IsMateria(int code) => code is >= FirstMateria and <= LastMateria;

    /// <summary>
    /// The code whose balance a kind collects into and redeems from. The second dollar and coin kinds are a higher
    /// redeem tier of the first ones: a redeem rule of their own over the same balance.
    /// </summary>
    public static int BalanceOf(int code) => code switch
    {
        SecondDollar => Dollar,
        SecondCoin => Coin,
        _ => code,
    };

    /// <summary>Amount in host units of an amount written in the kind's natural unit (dollars for dollar kinds).</summary>
    public static double ToHostUnits(int code, double amount) => IsDollar(code) ? amount * DollarScale : amount;

    public static double FromHostUnits(int code, double amount) => IsDollar(code) ? amount / DollarScale : amount;
}
