using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

public sealed partial class CBigBlock
{
    private const float EffectSeconds = 5f;

    protected override void Awake()
    {
        PBroadcast.AddListener(Msg.Begin, OnBegin);
        PBroadcast.AddListener(Msg.IsDown, OnIsDown);
    }

    protected override void Start()
    {
        fruitClip = BoardAudio.Load(SoundNames.FruitBroken);
        boxClip = BoardAudio.Load(SoundNames.Ribbon);
        boxBrokenClip = BoardAudio.Load(SoundNames.BoxBroken);
        mushroomClip = BoardAudio.Load(SoundNames.MushroomSplit);
    }

    protected override void OnDestroy()
    {
        PBroadcast.RemoveListener(Msg.Begin, OnBegin);
        PBroadcast.RemoveListener(Msg.IsDown, OnIsDown);
    }

    /// <summary>Gathers the block's cells (its children, in order); the first one gives the block its kind.</summary>
    private void OnBegin()
    {
        blocks.Clear();
        foreach (var child in Node.Children)
            if (child.GetComponent<CBlock>() is { } cell) blocks.Add(cell);
        if (blocks.Count > 0) blockType = blocks[0].blockType;
    }

    private void OnIsDown() => used = false;

    /// <summary>
    /// One hit on the whole block: from a cleared neighbour group (no <paramref name="block"/>, at most once until
    /// the board settles) or from a blast on one of its cells. A blast counts only on parts 1 and 2, which every
    /// line through the block meets exactly once, unless it is an item hit. Broken parts go to
    /// <paramref name="callback"/>; the answer is whether the block broke.
    /// </summary>
    public bool Use(Action<CBlock> callback, CBlock? block, bool isItem)
    {
        if (used) return false;
        if (block == null) used = true;
        else if (!isItem && block.blockData.part is not (1 or 2)) return false;

        foreach (var cell in blocks.ToArray())
            cell.HitBigBlock(part =>
            {
                isbroken = true;
                callback(part);
            });
        Present();
        return isbroken;
    }

    private void Present()
    {
        var position = Node.Position;
        switch (blockType)
        {
            case BlockType.Fruit:
                UiSound.Play(fruitClip);
                ShowEffect(isbroken ? CacheType.EftFruitBroken : CacheType.EftFruit, position);
                break;
            case BlockType.Gift_Big:
                UiSound.Play(isbroken ? boxBrokenClip : boxClip);
                ShowEffect(isbroken ? CacheType.EftBoxBroken : CacheType.EftBox, position);
                break;
            case BlockType.Mushroom when isbroken:
                UiSound.Play(mushroomClip);
                ShowEffect(CacheType.EftMushroomBroken, position);
                break;
            case BlockType.Snail when isbroken:
                OpenSnailBox(position);
                break;
            case BlockType.Snail:
                Node.KillTweens();
                Node.LocalScale = Vector3.One;
                Node.ScaleTo(0.85f, 0.125f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
                CUtil.LoadTempObj(CacheType.EftSnailBox, Node.Parent ?? Node, position, 3f, null);
                break;
        }
    }

    private void ShowEffect(CacheType kind, Vector3 position) =>
        CUtil.LoadTempObj(kind, Node.Parent ?? Node, position, EffectSeconds, null);

    // The snail's box flies onto the open-box screen and hops down to the middle of it.
    private void OpenSnailBox(Vector3 position)
    {
        var box = CCacheManager.instance.LoadCache(CacheType.SnailBox, Node.Parent ?? World.Root);
        var screen = OpenBoxOpening.FromBoard(box).Open(CUIManager.Instance);
        if (screen != null) box.SetParent(screen.Node, worldPositionStays: false);
        box.Position = position;
        box.Jump(new Vector3(0, -300, 0), 250, 1, 1f, local: true).SetUnscaled();
    }
}
