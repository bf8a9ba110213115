using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

public sealed partial class CBlock
{
    /// <summary>How long a clear effect stays on the board.</summary>
    private const float EffectSeconds = 2f;

    /// <summary>
    /// The end of the cell's life on the board. With <paramref name="playEft"/> the goals count the cell's kind
    /// and its burst plays (its sound too with <paramref name="playClip"/>); reward pieces pay out. The cell goes
    /// back to the pool, an octopus only after its fall.
    /// </summary>
    public void Clear(bool playEft, bool playClip)
    {
        var kind = blockType;
        var leavesLater = playEft && kind == BlockType.Octopus;
        if (playEft)
        {
            PBroadcast.SendEnevt(Msg.RefreshTarget, kind);
            PlayClearEffect(kind, playClip);
        }
        TidyChildren(playEft);
        if (leavesLater) FallAway();
        else CCacheManager.instance.AddCache(CacheType.Block, Node);
    }

    /// <summary>A pooled effect under the cell's parent at the cell's place; <paramref name="callback"/> runs after 1 s.</summary>
    public void PlayEft(CacheType cacheType, Action? callback) => PlayEft(cacheType, callback, EffectSeconds);

    private void PlayEft(CacheType cacheType, Action? callback, float seconds) =>
        CUtil.LoadTempObj(cacheType, Node.Parent ?? Node, Node.Position, seconds, callback);

    private void PlayClearEffect(BlockType kind, bool playClip)
    {
        switch (kind)
        {
            case BlockType.Dollar:
                PlayEft(CacheType.EftDollar, null);
                if (playClip) services.PlayNamed(SoundNames.DollarBreak);
                PayOut(SlotType.Dollor, "美元", CAdjustEvent.GET_DOLLAR, Msg.AddDollar);
                return;
            case BlockType.Coin:
                PlayEft(CacheType.EftCoin, null);
                if (playClip) services.PlayNamed(SoundNames.CoinBreak);
                PayOut(SlotType.Coin, "金币", CAdjustEvent.GET_COIN, Msg.AddCoin);
                return;
            case BlockType.Reward:
                OpenGift();
                return;
        }
        var (effect, clip) = ClearEffectOf(kind);
        if (effect is not { } shown) return;
        PlayEft(shown, null);
        if (playClip) UiSound.Play(clip);
    }

    private (CacheType? Effect, IAudioClip? Clip) ClearEffectOf(BlockType kind) => kind switch
    {
        BlockType.Balloon or BlockType.ColorBalloon => (GetBalloonType(), balloonClip),
        BlockType.Wood or BlockType.ColorWood => (GetWoodType(), woodClip),
        BlockType.Gift => (CacheType.EftBone, boxClip),
        BlockType.Jelly => (CacheType.EftJelly, jellyClip),
        BlockType.Jelly_Purple => (CacheType.EftJelly_Purple, jellyClip),
        BlockType.Red => (CacheType.EftRed, brokenClip),
        BlockType.Yellow => (CacheType.EftYellow, brokenClip),
        BlockType.Blue => (CacheType.EftBlue, brokenClip),
        BlockType.Green => (CacheType.EftGreen, brokenClip),
        BlockType.Purple => (CacheType.EftPurple, brokenClip),
        BlockType.Mushroom_Small => (CacheType.EftMushroomBroken, mushroomClip),
        _ => (null, null),
    };

    private void PayOut(SlotType slotType, string word, string statistic, string flyEvent)
    {
        services.Shake(1);
        var amount = Core_GameBrigdeMgr.GetBlockReward(slotType);
        var text = amount.ToString(CultureInfo.InvariantCulture);
        Log.Info("SDK>>>>获得" + text + word);
        Core_GameBrigdeMgr.Statics512(statistic, "1", text);
        PBroadcast.SendEnevt(flyEvent, Node.Position, (float)amount);
    }

    private void OpenGift()
    {
        if (CUIGame.isComplete)
        {
            PlayEft(CacheType.EftGiftBox, null);
            var gift = Core_GameBrigdeMgr.GetBlockGiftReward();
            GameWallet.Credit(gift, gift.num, "board gift after the win");
            return;
        }
        var position = Node.Position;
        PlayEft(CacheType.EftGiftBox, () => GiftHandOff.Run(position, services));
    }

    /// <summary>
    /// The cell has left the board but is still drawn for a while (falling away, flying into a special piece):
    /// presses go through it to whatever lies beneath.
    /// </summary>
    public void LetTapsThrough() => Node.AddComponent<CanvasGroup>().BlocksRaycasts = false;

    // Spins, hops and drops off the board, then goes back to the pool with its octopus.
    private void FallAway()
    {
        LetTapsThrough();
        var start = Node.LocalPosition;
        Node.SetAsLastSibling();
        Node.RotateTo(180, 0.1f);
        World.Tweens.Sequence()
            .Append(Node.LocalMoveYTo(start.Y + 20, 0.1f))
            .AppendInterval(0.1f)
            .Append(Node.LocalMoveYTo(start.Y - 600, 1f).SetEase(Ease.InQuart))
            .AppendCallback(() =>
            {
                if (objOctopus != null) CCacheManager.instance.AddCache(CacheType.Octopus, objOctopus);
                objOctopus = null;
                CCacheManager.instance.AddCache(CacheType.Block, Node);
            })
            .SetTarget(Node);
    }

    private void TidyChildren(bool playEft)
    {
        var pool = CCacheManager.instance;
        if (Node.Find(PropMarkerName) is { } marker) pool.AddCache(CacheType.EftProp, marker);
        if (Node.Find(FireName) is { } fire) pool.AddCache(CacheType.EftFire, fire);
        if (Node.Find("Shell(Clone)") is { } shell) pool.AddCache(CacheType.Shell, shell);
        objShell = null;
        if (!playEft && Node.Find("Octopus(Clone)") is { } octopus)
        {
            pool.AddCache(CacheType.Octopus, octopus);
            objOctopus = null;
        }
    }
}
