/*
 * Shows a won piece in a popup, credits it when claimed, and animates it into a counter that
 * slides in from the side. ShowSlotInfo leaves the piece in curSlotInfoBean, Claim takes it from
 * there and credits it, and FlyToCounter runs once the popup has shrunk away. The wallet is
 * credited before the flight, so the animation only displays a result already booked. BindClaim
 * has to come before the rest, as it finds the nodes and the counter's resting place.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

// Showing a won piece, claiming it, and its flight into the collection counter.
public sealed partial class CUIMateria
{
    public const float PopupSeconds = 0.25f;
    public const float CounterSlide = 200;

    public Node objClaim = null!, claimPanel = null!, objCounter = null!, flyPiece = null!;
    public Image imgClaimPiece = null!, imgCounterPiece = null!;
    public Label txtClaimName = null!, txtCounter = null!;
    public Button btnClaim = null!;

    /// <summary>
    /// Local position the counter slides out from and returns to. FlyToCounter reads it again only
    /// while the counter is inactive, because an active one may be partway through its slide.
    /// </summary>
    private Vector3 _counterHome;

    private void BindClaim()
    {
        objClaim = Node.Part("objClaim");
        claimPanel = Node.Part("objClaim/panel");
        imgClaimPiece = Node.Part<Image>("objClaim/panel/imgPiece");
        txtClaimName = Node.Part<Label>("objClaim/panel/txtName");
        btnClaim = Node.Part<Button>("objClaim/panel/btnClaim");
        objCounter = Node.Part("objCounter");
        imgCounterPiece = Node.Part<Image>("objCounter/imgPiece");
        txtCounter = Node.Part<Label>("objCounter/txtCount");
        flyPiece = Node.Part("flyPiece");
        _counterHome = objCounter.LocalPosition;
    }

    private void WireClaim() => btnClaim.OnClick.AddListener(Claim);

    /// <summary>Shows a won piece for claiming; a random piece is first turned into a kind by the host.</summary>
    public void ShowSlotInfo(Core_SlotInfoBean piece)
    {
        CAudioManager.Instance?.PlaySFX(SoundNames.Reward);
        if (piece.slotType == SlotType.Empty)
        {
            piece = Core_GameBrigdeMgr.GetLuckRandomReward();
            Log.Info("SDK>>>>随机类型:" + piece.slotType);
        }
        // Stored after the swap above, so Claim credits the kind the host chose and not Empty.
        curSlotInfoBean = piece;
        ShowPiece(imgClaimPiece, piece.slotType);
        txtClaimName.Text = MateriaPictures.Name(piece.slotType) + " x" + MoneyText.Number(piece.num);
        objClaim.SetActive(true);
        claimPanel.LocalScale = Vector3.Zero;
        claimPanel.ScaleTo(1, PopupSeconds).SetEase(Ease.OutBack);
    }

    public void Claim()
    {
        if (curSlotInfoBean is not { } piece) return;
        PlayClipBtn();
        // Cleared before anything is credited, so a second press during the shrink finds null and
        // returns without crediting again.
        curSlotInfoBean = null;
        // Read before the credit, so the counter can show the old count until the piece lands.
        // With 3 held and 2 won, it shows 3 during the flight and 5 afterwards.
        var before = Core_GameBrigdeMgr.GetPayInfos(piece.slotType).collectCount;
        txtCounter.Text = MoneyText.Number(before);
        GameWallet.Credit(piece, piece.num, "materia bubble");
        Log.Info("SDK>>>>添加碎片:" + piece.slotType + "****数量:" + piece.num);
        PBroadcast.SendEnevt(Msg.RefreshMateria);
        claimPanel.ScaleTo(0, PopupSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            objClaim.SetActive(false);
            FlyToCounter(piece, before + piece.num);
        });
    }

    private void FlyToCounter(Core_SlotInfoBean piece, float after)
    {
        ShowPiece(imgCounterPiece, piece.slotType);
        ShowPiece(flyPiece.GetComponent<Image>()!, piece.slotType);
        // Put away, the counter waits at its home beside the screen's left edge (a wide view's edge is further out).
        if (!objCounter.ActiveSelf) _counterHome = objCounter.LocalPosition;
        objCounter.KillTweens();
        objCounter.LocalPosition = _counterHome;
        objCounter.SetActive(true);
        flyPiece.SetActive(true);
        flyPiece.LocalPosition = Vector3.Zero;
        flyPiece.LocalScale = Vector3.Zero;
        // The counter and the flying piece both move to this local position, so they meet only if
        // their parents share one coordinate space.
        var target = _counterHome + new Vector3(CounterSlide, 0, 0);
        World.Tweens.Sequence().SetTarget(flyPiece)
            .Append(flyPiece.ScaleTo(1, 0.1f))
            .Join(objCounter.LocalMoveTo(target, 0.25f))
            .Append(flyPiece.LocalMoveTo(target, 0.5f))
            .Join(flyPiece.ScaleTo(0.25f, 0.5f))
            .AppendCallback(() =>
            {
                flyPiece.SetActive(false);
                txtCounter.Text = MoneyText.Number(after);
                // Four yoyo loops are two swells and two returns, so the counter ends at the scale
                // it began with. They take 0.6 seconds, well inside the two-second pause before it
                // slides away.
                objCounter.ScaleTo(1.2f, 0.15f).SetLoops(4, LoopType.Yoyo).SetTarget(objCounter);
            })
            .AppendInterval(2f)
            .Append(objCounter.LocalMoveTo(_counterHome, 0.25f))
            .AppendCallback(() => objCounter.SetActive(false));
    }
}
