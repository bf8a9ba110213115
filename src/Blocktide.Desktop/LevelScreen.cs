using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Desktop;

/// <summary>
/// Opens the game screen straight on one level: the game's templates, picture tables and level catalogue, the
/// screen root with its manager and the object pool, then the level through the screen manager.
/// </summary>
public static class LevelScreen
{
    public static void Open(int levelNumber)
    {
        PooledObjectTemplates.RegisterAll();
        BoardTemplates.Register();
        CTextureLib.Init();
        CLevelManager.Instance.Init();

        var managers = new Node("Managers", World.Root);
        CUIRoot.Build(managers, GameScreenTemplate.DesignSize);
        managers.AddComponent<CUIManager>();
        new Node("Pool", World.Root).AddComponent<CCacheManager>();

        if (CLevelManager.Instance.GetLevelData(levelNumber - 1) is { } level)
            CUIManager.Instance.OpenUI(EUITYPE.UIGame, [level]);
    }
}
