/*
 * Builds and runs the testers' console. Build lays out a button for each entry of
 * TestApiControls.All, two input rows and a close button; Awake collects them by node name, and
 * OnEnter attaches the actions. A control button runs its entry through TestApiControls.Run, while
 * a typed amount is checked by AddTyped and credited through GameWallet. Both report through Say.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The testers' console (development builds only): buttons that add balances, pieces and stars through the
/// host, and two typed amounts of dollars and coins. Closing it refreshes the mirrored balances.
/// </summary>
public sealed class CUITestApi : CUIBase
{
    public InputField dollar = null!, coin = null!;
    public Label txtMessage = null!;
    /// <summary>
    /// Keyed by node name, the same string Build gives the button; looking up a name that Awake did
    /// not store throws.
    /// </summary>
    public readonly Dictionary<string, Button> buttons = new();

    protected override void Awake()
    {
        dollar = Node.Part<InputField>("dollar");
        coin = Node.Part<InputField>("coin");
        txtMessage = Node.Part<Label>("txtMessage");
        foreach (var (name, _, _) in TestApiControls.All) buttons[name] = Node.Part<Button>(name);
        // These three are not taken from TestApiControls.All, so they are listed by hand here and
        // wired one by one in OnEnter.
        foreach (var name in new[] { "AddDollar", "AddCoin", "Close" }) buttons[name] = Node.Part<Button>(name);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Session?.ChangeGameState(GameState.None);
        // foreach gives every pass its own name, logs and run, so each listener keeps its own
        // entry.
        foreach (var (name, logs, run) in TestApiControls.All)
            buttons[name].OnClick.AddListener(() =>
            {
                PlayClipBtn();
                TestApiControls.Run(name, logs, run);
                Say(TextKeys.TestApiDone);
            });
        buttons["AddDollar"].OnClick.AddListener(AddDollar);
        buttons["AddCoin"].OnClick.AddListener(AddCoin);
        buttons["Close"].OnClick.AddListener(Close);
    }

    public void AddDollar() => AddTyped(dollar, SlotType.Dollor, "美元");

    public void AddCoin() => AddTyped(coin, SlotType.Coin, "金币");

    /// <summary>
    /// Serves both currencies: an empty text and one that does not parse each get their own hint,
    /// and nothing is credited.
    /// </summary>
    private void AddTyped(InputField input, SlotType kind, string unit)
    {
        PlayClipBtn();
        var text = input.Text;
        if (text.Length == 0)
        {
            Log.Info("SDK>>>>TestAPI:请先输入金额");
            Say(TextKeys.TestApiEnterAmount);
            return;
        }
        if (!TypedAmount.TryParse(text, out var amount))
        {
            Log.Info("SDK>>>>TestAPI:not a number: " + text);
            Say(TextKeys.TestApiNotANumber);
            return;
        }
        Log.Info("SDK>>>>TestAPI:添加" + text + unit);
        if (GameWallet.Credit(kind, amount, Core_GameBrigdeMgr.TestConsoleReason) == WalletOutcome.Applied) Say(TextKeys.TestApiDone);
    }

    private void Say(string key)
    {
        txtMessage.Text = CLocalization.GetValue(key);
        // The key itself picks the colour, so a second success message would need its own case
        // here to appear as one.
        txtMessage.Color = key == TextKeys.TestApiDone ? UiPalette.Go : UiPalette.Hint;
    }

    public void Close()
    {
        // While _handleAble is false the press does nothing, not even a click sound.
        if (!_handleAble) return;
        PlayClipBtn();
        CUIManager.Instance.CloseUI(this);
        // The balances are refreshed before the event goes out, so listeners that redraw can read
        // the new values.
        Session?.RefreshMoney();
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
    }

    public static void Register() => ScreenTemplates.Register<CUITestApi>(EUITYPE.UITestApi, Build);

    public static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UITestApi));
        UiKit.Blocker(root, "imgMask", UiPalette.Dimmer);
        // Wide: a landscape panel, the controls in four columns.
        var panel = UiLook.Panel(root, "panel", Vector2.Zero, new Vector2(680, 1180), UiPalette.Panel).Node
            .WhenWide(new WidePlacement { Size = new Vector2(1320, 780) });
        CLocalizationText.Label(panel, "title", TextKeys.TestApiTitle, 40, new Vector2(0, 540), new Vector2(600, 60), UiPalette.Text)
            .Node.WhenWide(WidePlacement.At(0, 340));
        var controls = TestApiControls.All;
        for (var i = 0; i < controls.Count; i++)
        {
            // Two columns, filled row by row: control index 5 stands at (160, 312), or at (-160,
            // 196) in the four wide columns. Either layout has room for 20 controls; an eleventh
            // row, or a sixth wide one, would run into the input rows.
            var at = new Vector2(i % 2 == 0 ? -160 : 160, 460 - i / 2 * 74);
            CLocalizationText.Button(panel, controls[i].Name, at, new Vector2(300, 64), UiPalette.Action,
                    TextKeys.TestApiControl(controls[i].Name), 24)
                .Node.WhenWide(WidePlacement.At(-480 + i % 4 * 320, 270 - i / 4 * 74));
        }
        Typed(panel, "dollar", "AddDollar", -320, -120);
        Typed(panel, "coin", "AddCoin", -400, -200);
        UiKit.Label(panel, "txtMessage", "", 28, new Vector2(0, -470), new Vector2(620, 44), UiPalette.Hint)
            .Node.WhenWide(WidePlacement.At(0, -265));
        CLocalizationText.Button(panel, "Close", new Vector2(0, -535), new Vector2(300, 70), UiPalette.Danger, TextKeys.CommonClose, 30)
            .Node.WhenWide(WidePlacement.At(0, -335));
        return root;
    }

    /// <summary>
    /// Adds one input row. The field and button names must match what Awake looks up; y and wideY
    /// are the row's heights in the two layouts. The field spans -310 to 30 and the button 50 to
    /// 310, which leaves a gap of 20.
    /// </summary>
    private static void Typed(Node panel, string field, string button, float y, float wideY)
    {
        var face = UiLook.AsWell(UiKit.Image(panel, field, new Vector2(-140, y), new Vector2(340, 64), Color.White));
        face.Node.WhenWide(WidePlacement.At(-140, wideY));
        var text = UiKit.Label(face.Node, "Text", "", 28, Vector2.Zero, new Vector2(320, 60), UiPalette.Text, TextAlignment.MiddleLeft);
        var input = face.Node.AddComponent<InputField>();
        input.TextComponent = text;
        input.MaxLength = 20;
        CLocalizationText.Button(panel, button, new Vector2(180, y), new Vector2(260, 64), UiPalette.Go, TextKeys.TestApiControl(button), 24)
            .Node.WhenWide(WidePlacement.At(180, wideY));
    }
}
