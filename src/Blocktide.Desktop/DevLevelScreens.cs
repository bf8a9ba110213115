using System.Globalization;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;

namespace Blocktide.Desktop;

/// <summary>
/// Development only (--dev --open): opens a screen over the game screen so it can be looked at without playing up
/// to it: the screens around a level with the game screen's own goals (and three stars on the win screen), any
/// other screen with a sample opening of the screen tour: the first, or the N-th for "SCREEN:N".
/// </summary>
public static class DevLevelScreens
{
    private const int SampleScore = 12345;
    private const int SampleStars = 3;

    /// <summary>The screens --open shows with the level's own state; any other but the game screen opens with its tour sample.</summary>
    public const string Screens = "UIPlay, UIWin, UIBuyMove, UIFail, UISlot, UISlotReward, UILuckySpin, UIOpenBox";

    public static void Open(string screen)
    {
        var ui = CUIManager.Instance;
        var (name, sample) = SplitSample(screen);
        if (!Enum.TryParse<EUITYPE>(name, out var type) || ui.VisibleScreens(EUILEVELTYPE.Main).OfType<CUIGame>().FirstOrDefault() is not { } game)
        {
            Log.Error($"--open: cannot open \"{screen}\" over a level");
            return;
        }
        // The goal intro would cover the board; these screens come at the end of a level, not at its start.
        ui.CloseUI(EUITYPE.UITarget);
        object[]? param = type switch
        {
            EUITYPE.UIPlay => [game.levelData],
            EUITYPE.UIWin => [game.dicMove, new[] { true, true, true }, SampleScore, true],
            EUITYPE.UIBuyMove => [game.dicMove],
            EUITYPE.UIFail => [],
            EUITYPE.UISlot => [SampleStars, new List<Core_SlotInfoBean>()],
            EUITYPE.UISlotReward => [Core_GameBrigdeMgr.GetSlotReward(true, game.levelData.levelId, SlotType.Dollor), SampleStars,
                new List<Core_SlotInfoBean>()],
            EUITYPE.UILuckySpin => [],
            EUITYPE.UIOpenBox => [false, SampleStars],
            EUITYPE.UIGame => null,
            _ => ScreenSamples.For(type).ElementAtOrDefault(sample),
        };
        if (param == null) Log.Error($"--open: {screen} cannot be opened over a level");
        else ui.OpenUI(type, param);
    }

    // "UIRedeemReward:20" is the screen's twentieth tour sample; a plain name its first.
    private static (string Name, int Sample) SplitSample(string screen)
    {
        var colon = screen.IndexOf(':');
        if (colon < 0) return (screen, 0);
        var name = screen[..colon];
        return int.TryParse(screen[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? (name, n - 1)
            : (name, -1);
    }
}
