using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Menu;

/// <summary>
/// The three tabs under the menu's panels and which of them is on. A switch the menu refuses leaves the tab that
/// was on, on, and the chosen one off.
/// </summary>
public sealed class MenuTabs
{
    public MenuTabs(Node screen)
    {
        Shop = screen.Part<Toggle>("tlgShop");
        Home = screen.Part<Toggle>("tlgHome");
        Setting = screen.Part<Toggle>("tlgSetting");
        Current = Home;
    }

    public Toggle Shop { get; }
    public Toggle Home { get; }
    public Toggle Setting { get; }

    /// <summary>The tab that is on.</summary>
    public Toggle Current { get; private set; }

    /// <summary>The menu comes up on the home tab.</summary>
    public void StartAtHome()
    {
        Current = Home;
        Home.SetIsOnWithoutNotify(true);
    }

    /// <summary>The player turned <paramref name="tab"/> on: it becomes the current one when allowed.</summary>
    public bool TryChoose(Toggle tab, bool allowed)
    {
        if (!allowed)
        {
            Current.SetIsOnWithoutNotify(true);
            tab.SetIsOnWithoutNotify(false);
            return false;
        }
        Current = tab;
        return true;
    }
}
