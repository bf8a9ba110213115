using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// Stands in for the goal intro until it is built: it names the level for a moment after the board has come up,
/// then closes and starts the level as the intro does ("MSG_BearYahoo", then "MSG_UseProp": boosters and tutorial).
/// </summary>
public sealed class GoalIntroStandIn : CUIBase
{
    public const float ShowSeconds = 1.2f;

    private float _delay;

    /// <summary>(level record, seconds to wait before showing).</summary>
    public override void Init(object[] param)
    {
        _delay = param is [_, float delay, ..] ? delay : 0;
        var title = Node.FindDeep("title")?.GetComponent<Label>();
        if (title != null && param is [LevelData level, ..])
            title.Text = CLocalization.GetValue(TextKeys.LevelStartLevel) + " " + level.levelId.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        StartRoutine(ShowAndClose());
    }

    private IEnumerator ShowAndClose()
    {
        var panel = Node.FindDeep("panel");
        panel?.SetActive(false);
        yield return new WaitForSeconds(_delay);
        panel?.SetActive(true);
        yield return new WaitForSeconds(ShowSeconds);
        CUIManager.Instance.CloseUI(this);
        PBroadcast.SendEnevt(Msg.BearYahoo);
        PBroadcast.SendEnevt(Msg.UseProp);
    }

    /// <summary>Registers the stand-in unless the goal intro has its template.</summary>
    public static void RegisterWhereMissing()
    {
        if (!World.Assets.HasBuilder(ScreenTemplates.PathOf(EUITYPE.UITarget)))
            ScreenTemplates.Register<GoalIntroStandIn>(EUITYPE.UITarget, Build);
    }

    private static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UITarget));
        var panel = UiKit.Image(root, "panel", new Vector2(0, 60), new Vector2(520, 140), UiPalette.Panel);
        panel.RaycastTarget = false;
        UiKit.Label(panel.Node, "title", "", 56, Vector2.Zero, new Vector2(500, 120), UiPalette.Text);
        return root;
    }
}
