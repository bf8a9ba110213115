using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Desktop;

/// <summary>Opens the game screen straight on one level (the --level flag), through the screen manager.</summary>
public static class LevelScreen
{
    public static void Open(int levelNumber)
    {
        if (CLevelManager.Instance.TryGetLevel(levelNumber - 1, out var level, out var error))
            CUIManager.Instance.OpenUI(EUITYPE.UIGame, [level]);
        else
            Log.Error($"Cannot open level {levelNumber}: {error}");
    }
}
