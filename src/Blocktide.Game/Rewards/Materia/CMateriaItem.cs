using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>One kind of the collection: its picture, name and progress. A full set opens the prop box, otherwise the kind's page.</summary>
public sealed class CMateriaItem : Component
{
    public SlotType slotType = SlotType.Materia1;
    public Core_PayInfoBean payInfo = Core_PayInfoBean.Create(0, 0, 0);

    private Image _piece = null!, _progress = null!;
    private Label _name = null!, _text = null!;

    protected override void Awake()
    {
        _piece = Node.Part<Image>("imgPiece");
        _progress = Node.Part<Image>("imgTrack/imgFill");
        _name = Node.Part<Label>("txtName");
        _text = Node.Part<Label>("txtProgress");
        Node.GetComponent<Button>()!.OnClick.AddListener(Click);
        PBroadcast.AddListener(Msg.RefreshMateria, Refresh);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => PBroadcast.RemoveListener(Msg.RefreshMateria, Refresh);

    public void Refresh()
    {
        payInfo = Core_GameBrigdeMgr.GetPayInfos(slotType);
        Show(payInfo, slotType, _piece, _name, _progress, _text);
    }

    /// <summary>Draws a kind's picture, name, bar and progress text (shared with the kind's page).</summary>
    public static void Show(Core_PayInfoBean record, SlotType kind, Image piece, Label name, Image progress, Label text)
    {
        piece.Sprite = MateriaPictures.Of(kind);
        piece.Color = piece.Sprite != null ? Color.White : UiPalette.BarFill;
        name.Text = MateriaPictures.Name(kind);
        progress.FillAmount = ProgressText.Fill(record.collectCount, record.needCount);
        text.Text = ProgressText.Of(record.collectCount, record.needCount);
    }

    /// <summary>
    /// Only a full set of the tenth piece opens the box: the box is paid with ten of the tenth piece, so a full set
    /// of another kind would open box after box while the tenth piece's balance went below zero.
    /// </summary>
    public static bool OpensBox(SlotType kind, Core_PayInfoBean record) =>
        kind == SlotType.Materia10 && record.collectCount >= Math.Max(record.needCount, MateriaPropBox.PiecesSpent);

    public void Click()
    {
        CAudioManager.Instance?.PlaySFX(SoundNames.Btn_sfx);
        if (OpensBox(slotType, payInfo)) PBroadcast.SendEnevt(Msg.OpenMateriaBox);
        else CUIManager.Instance.OpenUI(EUITYPE.UIMateriaShow, [slotType]);
    }
}
