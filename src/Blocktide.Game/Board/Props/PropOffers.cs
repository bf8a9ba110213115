using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

/// <summary>The six props and boosters the shops sell, at the same prices everywhere.</summary>
public static class PropOffers
{
    public static readonly PropOffer Boom = new(TextKeys.PropBoom, StoredKeys.PlayBoom, PropCurrency.Coin, 200000, "1", "Textures/Lib/Boom", "✹");
    public static readonly PropOffer Rocket = new(TextKeys.PropRocket, StoredKeys.PlayRocket, PropCurrency.Coin, 150000, "2", "Textures/Lib/Rocket", "➶");
    public static readonly PropOffer Shuffle = new(TextKeys.PropShuffle, StoredKeys.GameShuffle, PropCurrency.Coin, 100000, "3", "Textures/Lib/Shuffle", "⇄");
    public static readonly PropOffer ColorBall = new(TextKeys.PropColorBall, StoredKeys.PlayColorBall, PropCurrency.Dollar, 5, "1", "Textures/Lib/ColorBall", "◉");
    public static readonly PropOffer Magic = new(TextKeys.PropMagic, StoredKeys.GameRocket, PropCurrency.Dollar, 3, "2", "Textures/Lib/Magic", "✦");
    public static readonly PropOffer Hammer = new(TextKeys.PropHammer, StoredKeys.GameHammer, PropCurrency.Dollar, 2, "3", "Textures/Lib/Hammer", "⚒");

    /// <summary>The main menu's shop icons (<c>spItems</c>): bomb, rocket, colour ball, magic wand, hammer, shuffle.</summary>
    public static readonly IReadOnlyList<PropOffer> ByIconIndex = [Boom, Rocket, ColorBall, Magic, Hammer, Shuffle];

    /// <summary>The prop shop pop-up's order: bomb, rocket, colour ball, magic wand, hammer, shuffle.</summary>
    public static readonly IReadOnlyList<PropOffer> ByPopupIndex = [Boom, Rocket, ColorBall, Magic, Hammer, Shuffle];
}
