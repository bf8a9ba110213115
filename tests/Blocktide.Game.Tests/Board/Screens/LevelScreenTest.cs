using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

/// <summary>
/// A launched game past its start-up curtain, with recording stand-ins for the screens these screens lead to,
/// and a log of the events they send.
/// </summary>
public abstract class LevelScreenTest : GameTest
{
    protected static readonly EUITYPE[] Recorded =
        [EUITYPE.UIGame, EUITYPE.UIMainMenu, EUITYPE.UIBuyProp, EUITYPE.UISlot, EUITYPE.UIOpenBox];

    protected readonly List<string> Sent = new();
    protected readonly List<int> MovesAdded = new();

    protected LevelScreenTest()
    {
        GameLaunch.Start(new MemorySettingsStore());
        foreach (var type in Recorded) ScreenTemplates.Register<RecordingScreen>(type);
        StoredKeys.FirstInitGame.Set();
        World.Run(GameLaunch.StartSeconds);
        CUIManager.Instance.CloseUI(EUITYPE.UIMainMenu);
        foreach (var name in new[] { Msg.BearYahoo, Msg.UseProp, Msg.Replay, Msg.RefreshTopUI })
            PBroadcast.AddListener(name, () => Sent.Add(name));
        PBroadcast.AddListener<int>(Msg.AddMoves, MovesAdded.Add);
    }

    protected static LevelData Level1 => CLevelManager.Instance.GetLevelData(0)!;

    protected static T Open<T>(EUITYPE type, params object[] param) where T : CUIBase =>
        Assert.IsType<T>(CUIManager.Instance.OpenUI(type, param));

    private protected static RecordingScreen? Recording(EUITYPE type) => GameLaunch.Visible(type) as RecordingScreen;

    protected static void Press(CUIBase screen, string button) =>
        screen.Node.FindDeep(button)!.GetComponent<Button>()!.OnClick.Invoke();

    protected static string Text(CUIBase screen, string label) => screen.Node.FindDeep(label)!.GetComponent<Label>()!.Text;

    /// <summary>Runs until the curtain has covered the screen and run its callback.</summary>
    protected static void RunPastCurtain() => World.Run(1f);
}
