using Blocktide.Engine;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// Opens the game screen on a level. A level that cannot be read never leaves the player on an empty screen:
/// the game goes back to the main menu and says so.
/// </summary>
public static class LevelOpening
{
    /// <summary>Opens the game screen on the level at 0-based <paramref name="levelIndex"/>, or falls back to the menu.</summary>
    public static void Open(int levelIndex)
    {
        if (CLevelManager.Instance.TryGetLevel(levelIndex, out var level, out var error))
            CUIManager.Instance.OpenUI(EUITYPE.UIGame, [level]);
        else
            BackToMenu(error);
    }

    /// <summary>Logs why the level could not be opened, closes the game screen and shows the main menu with a notice.</summary>
    public static void BackToMenu(string error)
    {
        Log.Error(error);
        var ui = CUIManager.Instance;
        ui.CloseUI(EUITYPE.UIGame);
        MainMenuOpening.Plain.Open(ui);
        ScreenNotice.Show(TextKeys.LevelCannotOpen);
    }
}
