using System.Globalization;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

/// <summary>
/// The stars saved toward the lucky wheel: the stored count and its counter ("3/5"), and whether a star sequence
/// that fills the counter is heading for the wheel, while which the menu's play, tabs and features wait.
/// </summary>
public sealed class MenuStarCounter(Label counter)
{
    public bool HeadingForSpin { get; private set; }

    /// <summary>Stores <paramref name="count"/> more stars at <paramref name="price"/>; true when they open the wheel.</summary>
    public bool Add(int count, int price)
    {
        var (stars, opensSpin) = StarSpin.Add(StoredKeys.StarCount.Read(), count, price);
        StoredKeys.StarCount.Write(stars);
        if (opensSpin) HeadingForSpin = true;
        return opensSpin;
    }

    /// <summary>The sequence reached the wheel.</summary>
    public void Arrived() => HeadingForSpin = false;

    public static bool Covers(int price) => StoredKeys.StarCount.Read() >= price;

    public static void Pay(int price) => StoredKeys.StarCount.Write(StarSpin.Pay(StoredKeys.StarCount.Read(), price));

    public void Show(int price) =>
        counter.Text = StoredKeys.StarCount.Read().ToString(CultureInfo.InvariantCulture) + "/" + price.ToString(CultureInfo.InvariantCulture);
}
