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
/// other screen with its first sample opening of the screen tour.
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
        if (!Enum.TryParse<EUITYPE>(screen, out var type) || ui.VisibleScreens(EUILEVELTYPE.Main).OfType<CUIGame>().FirstOrDefault() is not { } game)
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
            _ => ScreenSamples.For(type).FirstOrDefault(),
        };
        if (param == null) Log.Error($"--open: {screen} cannot be opened over a level");
        else ui.OpenUI(type, param);
    }
}
