/*
 * Shows one materia kind at a time with its picture, name and progress. Init takes the kind from
 * the opening parameters, OnEnter paints it, and both arrows go through Step, which moves slotType
 * and paints again. Build makes the node tree whose names Awake looks up, so a part renamed in one
 * must be renamed in the other.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>The page of one materia kind, with next and previous wrapping round the ten kinds.</summary>
public sealed class CUIMateriaShow : PopupScreen
{
    public SlotType slotType = SlotType.Materia1;
    public Button btnNext = null!, btnPrevious = null!, btnClose = null!;

    private Image _piece = null!, _progress = null!;
    private Label _name = null!, _text = null!;

    protected override void Awake()
    {
        base.Awake();
        btnNext = Node.Part<Button>("panel/btnNext");
        btnPrevious = Node.Part<Button>("panel/btnPrevious");
        btnClose = Node.Part<Button>("panel/btnClose");
        _piece = Node.Part<Image>("panel/imgPiece");
        _progress = Node.Part<Image>("panel/imgTrack/imgFill");
        _name = Node.Part<Label>("panel/txtName");
        _text = Node.Part<Label>("panel/txtProgress");
    }

    public override void Init(object[] param)
    {
        // A missing parameter, one of another type or a kind outside Materia1 to Materia10 is
        // ignored, and slotType keeps the value it had, which is Materia1 at first.
        if (param.Length > 0 && param[0] is SlotType kind && kind is >= SlotType.Materia1 and <= SlotType.Materia10) slotType = kind;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Show();
        btnNext.OnClick.AddListener(() => Step(1));
        btnPrevious.OnClick.AddListener(() => Step(-1));
        btnClose.OnClick.AddListener(Close);
    }

    /// <summary>The kind <paramref name="step"/> places on from <paramref name="kind"/>, wrapping from the tenth to the first.</summary>
    public static SlotType Wrap(SlotType kind, int step)
    {
        // A remainder in C# can be negative, so the count is added and the remainder taken again.
        // With ten kinds, Materia1 and step -1 give -1, then 9, which is Materia10; Materia10 and
        // step 1 give 10, then 0, which is Materia1.
        var index = ((kind - SlotType.Materia1 + step) % CLib.MateriaCount + CLib.MateriaCount) % CLib.MateriaCount;
        return SlotType.Materia1 + index;
    }

    private void Step(int step)
    {
        // Clicks are dropped while _handleAble is false, so the kind does not move then.
        if (!_handleAble) return;
        PlayClipBtn();
        slotType = Wrap(slotType, step);
        Show();
    }

    private void Show() =>
        CMateriaItem.Show(Core_GameBrigdeMgr.GetPayInfos(slotType), slotType, _piece, _name, _progress, _text);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIMateriaShow), TextKeys.MateriaTitle, new Vector2(620, 720));
        var piece = UiKit.Image(panel, "imgPiece", new Vector2(0, 110), new Vector2(240, 240), Color.White);
        piece.PreserveAspect = true;
        piece.RaycastTarget = false;
        UiKit.Label(panel, "txtName", "", 38, new Vector2(0, -50), new Vector2(520, 50), UiPalette.Text);
        RedeemLook.Bar(panel, new Vector2(0, -120), new Vector2(420, 32));
        UiKit.Label(panel, "txtProgress", "", 34, new Vector2(0, -175), new Vector2(400, 44), UiPalette.Text);
        UiLook.Button(panel, "btnPrevious", new Vector2(-240, 110), new Vector2(80, 110), UiPalette.Action, "<", 52);
        UiLook.Button(panel, "btnNext", new Vector2(240, 110), new Vector2(80, 110), UiPalette.Action, ">", 52);
        return root;
    }
}
