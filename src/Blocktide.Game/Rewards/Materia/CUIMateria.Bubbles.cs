/*
 * Fills the floating bubbles from the stored list, or from a new roll when none is stored, and
 * wires each button to its index. A click asks for an ad; its success leads to BubbleWon, which
 * offers the piece through ShowSlotInfo and puts a new one in the same place. Buttons and bubbles
 * share one index, and the list is stored after each change.
 */
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

// The floating bubbles: each holds a piece (or a random piece) won by watching an ad, then takes a new roll.
public sealed partial class CUIMateria
{
    public const float BubbleMinFloat = 5;
    public const float BubbleMaxFloat = 10;

    public Button[] btnBubbles = new Button[MateriaLists.BubbleCount];

    private void BindBubbles()
    {
        for (var i = 0; i < btnBubbles.Length; i++) btnBubbles[i] = Node.Part<Button>("bubbles/bubble" + i);
    }

    private void InitBubbles()
    {
        bubbles = MateriaLists.LoadBubbles();
        if (bubbles.Count == 0)
        {
            bubbles = MateriaLists.RollBubbles();
            MateriaLists.StoreBubbles(bubbles);
        }
        Log.Info("SDK>>>>泡泡数量:" + bubbles.Count);
        for (var i = 0; i < btnBubbles.Length; i++)
        {
            var button = btnBubbles[i];
            var active = i < bubbles.Count;
            button.Node.SetActive(active);
            if (!active) continue;
            Log.Info("SDK>>>>泡泡Type:" + bubbles[i].slotType + "***数量:" + bubbles[i].num);
            ShowBubble(i);
            Floating.Start(button.Node, BubbleMinFloat, BubbleMaxFloat);
            // The lambda needs its own copy: the loop variable is shared, and every click would
            // otherwise see its final value, btnBubbles.Length.
            var index = i;
            button.OnClick.AddListener(() => ClickBubble(index));
        }
    }

    private void ShowBubble(int index) => ShowPiece(btnBubbles[index].Node.Part<Image>("imgPiece"), bubbles[index].slotType);

    public void ClickBubble(int index)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        Core_GameBrigdeMgr.OnMaterialChipAdClick(() => BubbleWon(index), () => Log.Info("SDK>>>>碎片广告播放失败"));
    }

    private void BubbleWon(int index)
    {
        // The ad's callback can arrive after the screen is gone, when its nodes must not be
        // touched.
        if (Node.IsDestroyed || index >= bubbles.Count) return;
        var old = bubbles[index];
        ShowSlotInfo(old);
        Log.Info("SDK>>>>碎片广告播放成功,刷新气泡" + index + "***原类型:" + old.slotType + "***数量:" + old.num);
        // The host gets the old bubble's own type, even if ShowSlotInfo has turned a random piece
        // into a kind for the claim panel.
        var renewed = Core_GameBrigdeMgr.GetChipReward(index, Core_SlotInfoBean.SlotType2Int(old.slotType), old.num);
        bubbles[index] = renewed;
        Log.Info("SDK>>>>新气泡" + index + "***类型:" + renewed.slotType + "***Index" + (int)renewed.slotType);
        ShowBubble(index);
        MateriaLists.StoreBubbles(bubbles);
    }
}
