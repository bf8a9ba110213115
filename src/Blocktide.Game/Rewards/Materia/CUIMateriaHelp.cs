/*
 * Shows the event's rules and a button that opens the host's e-mail contact. Build lays out both a
 * normal and a restricted panel, Awake finds the parts by path, and OnEnter asks the host which of
 * the two to show.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>The rules of the puzzle event; in the host's restricted mode a plainer panel under the title "Rules".</summary>
public sealed class CUIMateriaHelp : PopupScreen
{
    public Button btnClose = null!, btnContact = null!;
    public Node objRiskPanel = null!, objNormalPanel = null!;
    public CLocalizationText txtTitle = null!;

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("panel/btnClose");
        btnContact = Node.Part<Button>("panel/btnContact");
        objRiskPanel = Node.Part("panel/objRiskPanel");
        objNormalPanel = Node.Part("panel/objNormalPanel");
        txtTitle = Node.Part<CLocalizationText>("panel/band/title");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var risk = Core_GameBrigdeMgr.NeedRisk();
        objRiskPanel.SetActive(risk);
        objNormalPanel.SetActive(!risk);
        // Only the restricted mode changes the title; otherwise the key given in Build stays.
        if (risk) txtTitle.Key = TextKeys.RULES;
        btnClose.OnClick.AddListener(Close);
        btnContact.OnClick.AddListener(() =>
        {
            // Clicks are dropped while the screen does not accept input.
            if (!_handleAble) return;
            PlayClipBtn();
            Core_GameBrigdeMgr.Jump2Email();
        });
    }

    /// <summary>
    /// The node names here must match the paths in Awake.
    /// </summary>
    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIMateriaHelp), TextKeys.MateriaHelpTitle, new Vector2(640, 820));
        var normal = Engine.Ui.UiKit.Group(panel, "objNormalPanel", new Vector2(0, 60), new Vector2(560, 500));
        PopupLayout.Text(normal, "txtRules", TextKeys.MateriaHelpText, Vector2.Zero, 560, 30).Node.Size = new Vector2(560, 500);
        // Shares the normal panel's place and size, which works because OnEnter activates exactly
        // one of them.
        var risk = Engine.Ui.UiKit.Group(panel, "objRiskPanel", new Vector2(0, 60), new Vector2(560, 500));
        PopupLayout.Text(risk, "txtRules", TextKeys.MateriaHelpRiskText, Vector2.Zero, 560, 30).Node.Size = new Vector2(560, 500);
        PopupLayout.Button(panel, "btnContact", TextKeys.MateriaContact, new Vector2(0, -300), UiPalette.Action, 340);
        return root;
    }
}
