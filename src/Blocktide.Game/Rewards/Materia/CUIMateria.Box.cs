/*
 * Trades pieces of the tenth kind for a popup holding two rolled props. MSG_OpenMateriaBox takes
 * the payment first, then rolls and passes each prop to ShowBoxItem, which both draws and grants
 * it. The props are thus granted as the box opens, and the claim button only closes the popup
 * through CloseBox. BindBox has to run first, because the other methods use the nodes it looks up.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

// The prop box a full set of the tenth piece opens.
public sealed partial class CUIMateria
{
    public Node objBox = null!, boxPanel = null!;
    public Image imgBoxItem1 = null!, imgBoxItem2 = null!;
    public Label txtBoxItem1 = null!, txtBoxItem2 = null!;
    public Button btnBoxClaim = null!;

    private void BindBox()
    {
        objBox = Node.Part("objBox");
        boxPanel = Node.Part("objBox/panel");
        imgBoxItem1 = Node.Part<Image>("objBox/panel/imgItem1");
        imgBoxItem2 = Node.Part<Image>("objBox/panel/imgItem2");
        txtBoxItem1 = Node.Part<Label>("objBox/panel/txtItem1");
        txtBoxItem2 = Node.Part<Label>("objBox/panel/txtItem2");
        btnBoxClaim = Node.Part<Button>("objBox/panel/btnClaim");
        btnBoxClaim.OnClick.AddListener(CloseBox);
        Floating.Start(imgBoxItem1.Node, BubbleMinFloat, BubbleMaxFloat);
        Floating.Start(imgBoxItem2.Node, BubbleMinFloat, BubbleMaxFloat);
    }

    public void MSG_OpenMateriaBox()
    {
        // The box opens only for pieces the ledger really gave up.
        if (GameWallet.Spend(SlotType.Materia10, MateriaPropBox.PiecesSpent, "materia prop box") != WalletOutcome.Applied) return;
        // Sent after the spend, so that listeners such as CMateriaItem read their counts again
        // once the pieces are paid.
        PBroadcast.SendEnevt(Msg.RefreshMateria);
        objBox.SetActive(true);
        boxPanel.LocalScale = Vector3.Zero;
        boxPanel.ScaleTo(1, PopupSeconds).SetEase(Ease.OutBack);
        var (first, second) = MateriaPropBox.Roll();
        ShowBoxItem(imgBoxItem1, txtBoxItem1, first);
        ShowBoxItem(imgBoxItem2, txtBoxItem2, second);
    }

    private void ShowBoxItem(Image image, Label text, MateriaPropBox.Prop prop)
    {
        image.Sprite = PropPictures.Of(prop.Kind);
        text.Text = "x" + prop.Count;
        // The grant happens here, so a second call with the same prop would grant it again.
        boxs.Add(MateriaPropBox.Grant(prop));
    }

    public void CloseBox()
    {
        PlayClipBtn();
        // The box is switched off only when the shrink ends; doing it at once would hide the
        // animation.
        boxPanel.ScaleTo(0, PopupSeconds).SetEase(Ease.InBack).OnComplete(() => objBox.SetActive(false));
    }
}
