using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Rewards;

/// <summary>
/// A launched game past its start-up curtain, on a fake host that shows no full-screen ads, with recording
/// stand-ins for the game screen and the main menu and a log of the rewards handed back to the menu.
/// </summary>
public abstract class RewardScreenTest : GameTest
{
    /// <summary>Every "MSG_GetLuckySpin" list, in order.</summary>
    protected readonly List<List<Core_SlotInfoBean>> HandedBack = new();

    protected RewardScreenTest()
    {
        GameLaunch.Start(new MemorySettingsStore());
        StoredKeys.FirstInitGame.Set();
        World.Run(GameLaunch.StartSeconds);
        CUIManager.Instance.CloseUI(EUITYPE.UIMainMenu);
        PBroadcast.AddListener<List<Core_SlotInfoBean>>(Msg.GetLuckySpin, HandedBack.Add);
    }

    internal AttachedHost Host { get; private set; } = null!;

    internal AttachedHost Attach(Action<AttachedHost>? configure = null) => Host = AttachedHost.Start(h =>
    {
        h.Sdk.Shows = false;
        configure?.Invoke(h);
    });

    /// <summary>A host answer for a reward roll: code, amount (dollars in host units), doubling unit, big, needs a reward.</summary>
    protected static object?[] Roll(int code, double amount = 1, double unit = 2, bool big = false, bool needReward = false) =>
        [code, amount, unit, big, needReward];

    protected static T Open<T>(EUITYPE type, params object[] param) where T : CUIBase =>
        Assert.IsType<T>(CUIManager.Instance.OpenUI(type, param));

    protected static void Press(CUIBase screen, string button) => screen.Node.Part<Button>(button).OnClick.Invoke();

    protected static string Text(CUIBase screen, string label) => screen.Node.Part<Label>(label).Text;

    private protected static RecordingScreen? Recording(EUITYPE type) => GameLaunch.Visible(type) as RecordingScreen;

    /// <summary>The main menu the curtain opened, with its parameters.</summary>
    protected static object[] MenuParams() => Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UIMainMenu)).Params!;

    /// <summary>Amounts credited through the host, as (host code, amount in host units).</summary>
    protected IEnumerable<(int Code, float Amount)> Credited() =>
        Host.Block.Calls.Where(c => c.Method == "AddRewardCount").Select(c => ((int)c.Args[0]!, (float)c.Args[1]!));
}
