using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The ten-day puzzle-piece event: floating bubbles and a luck board of six, each played through a rewarded ad,
/// the collection of the ten kinds, and the prop box a full tenth set opens. Each concern lives in its own
/// partial file; this one holds the screen's parts and its steps.
/// </summary>
public sealed partial class CUIMateria : CUIBase
{
    public List<Core_SlotInfoBean> bubbles = new();
    public List<Core_SlotInfoBean> luckys = new();
    public List<Core_SlotInfoBean> boxs = new();
    public Core_SlotInfoBean? curSlotInfoBean;
    public bool isInAnim;
    public long dataTime;

    public Button btnBack = null!, btnHelp = null!;

    protected override void Awake()
    {
        btnBack = Node.Part<Button>("btnBack");
        btnHelp = Node.Part<Button>("btnHelp");
        BindBubbles();
        BindLuck();
        BindTimer();
        BindClaim();
        BindBox();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Session?.ChangeGameState(GameState.None);
        Core_GameBrigdeMgr.OnMaterialViewShow();
        InitTime();
        InitBubbles();
        InitLuck();
        InitRefresh();
        btnBack.OnClick.AddListener(Back);
        btnHelp.OnClick.AddListener(() =>
        {
            if (!_handleAble) return;
            PlayClipBtn();
            CUIManager.Instance.OpenUI(EUITYPE.UIMateriaHelp);
        });
        WireLuck();
        WireClaim();
        PBroadcast.AddListener(Msg.OpenMateriaBox, MSG_OpenMateriaBox);
    }

    public override void OnExit()
    {
        base.OnExit();
        PBroadcast.RemoveListener(Msg.OpenMateriaBox, MSG_OpenMateriaBox);
    }

    public void Back()
    {
        if (!_handleAble) return;
        PlayClipBtn();
        CUIManager.Instance.CloseUI(this);
        if (boxs.Count > 0) PBroadcast.SendEnevt(Msg.GetLuckySpin, boxs);
    }

    private static void ShowPiece(Image image, SlotType kind)
    {
        image.Sprite = MateriaPictures.Of(kind);
        image.Color = image.Sprite != null ? Color.White : UiPalette.BarFill;
    }
}
