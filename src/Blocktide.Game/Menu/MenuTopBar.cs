using System.Globalization;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Menu;

/// <summary>
/// The menu's top bar: lives and the countdown to the next one, which the lives clock keeps on the session's lives
/// timer, and the coin and dollar counters with their buttons.
/// </summary>
public sealed class MenuTopBar(Node screen)
{
    private readonly Label _hp = screen.Part<Label>("txtHp");
    private readonly Label _countdown = screen.Part<Label>("txtCountDown");

    public Label Coin { get; } = screen.Part<Label>("txtCoin");
    public Label Dollar { get; } = screen.Part<Label>("txtDollar");
    public Button CoinButton { get; } = screen.Part<Button>("btnCoin");
    public Button DollarButton { get; } = screen.Part<Button>("btnDollar");

    /// <summary>The lives clock; made by <see cref="StartLives"/> as the menu opens.</summary>
    public LivesCountdown Lives { get; private set; } = null!;

    /// <summary>The clock counts on <paramref name="owner"/>, on the session's lives timer.</summary>
    public void StartLives(Component owner, IGameSession session) => Lives = new LivesCountdown(owner, session,
        hp => _hp.Text = hp.ToString(CultureInfo.InvariantCulture),
        text => _countdown.Text = text);

    /// <summary>The lives-full text, unless a countdown is running: its clock stays until its next tick.</summary>
    public void ShowFullUnlessCounting(string fullText)
    {
        if (!Lives.IsRunning) _countdown.Text = fullText;
    }

    public void ShowBalances(float coins, float dollars)
    {
        Dollar.Text = MoneyText.Dollars(dollars);
        Coin.Text = MoneyText.Coins(coins);
    }
}
