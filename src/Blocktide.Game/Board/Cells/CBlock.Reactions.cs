using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

public sealed partial class CBlock : IParticleContact
{
    private const float FanBladeIdleScale = 0.7f;
    private const string PropMarkerName = "EftProp(Clone)";
    private const string FireName = "EftFire(Clone)";

    /// <summary>Tint of the cell's picture while a booster lands on it.</summary>
    private static readonly Color PopMaterial = new(1f, 0.96f, 0.82f);

    public bool isNormalBlock() => BlockTypes.IsNormalBlock(blockType);

    public bool isItemBlock() => BlockTypes.IsItemBlock(blockType);

    /// <summary>The cell's highlight, its second child.</summary>
    public Node? Highlight => Node.ChildCount > 1 ? Node.GetChild(1) : null;

    protected override void Awake() => PBroadcast.AddListener(Msg.Win, OnWin);

    protected override void OnDestroy() => PBroadcast.RemoveListener(Msg.Win, OnWin);

    /// <summary>Shows the picture of a state of <see cref="texGroup"/>.</summary>
    public void ChangeTexture(int state)
    {
        if (state >= 0 && state < texGroup.Count) image.Sprite = texGroup[state];
        typeState = state;
    }

    /// <summary>Puts the chain on or, with false, breaks it: the chain goal counts one and the chain bursts.</summary>
    public void IsChain(bool on)
    {
        Node.LocalRotation = 0;
        if (!on)
        {
            PBroadcast.SendEnevt(Msg.RefreshTarget, BlockType.Chain);
            PlayEft(CacheType.EftChain, null);
            UiSound.Play(chainClip);
        }
        IsChainShown(on);
    }

    private void IsChainShown(bool on)
    {
        imgChain?.Node.SetActive(on);
        blockData.isLock = on;
    }

    private void OnWin()
    {
        if (isNormalBlock()) ChangeTexture(0);
        if (Node.Find(PropMarkerName) is { } marker) CCacheManager.instance.AddCache(CacheType.EftProp, marker);
    }

    /// <summary>
    /// A hit opens a closed shell and breaks an open one (true); without a hit an open shell closes. The answer is
    /// whether the shell broke.
    /// </summary>
    public bool HitShell(bool hit)
    {
        var animation = objShell?.GetComponent<SkeletonAnimation>();
        if (hit)
        {
            if (typeState == 0)
            {
                UiSound.Play(shellOpenClip);
                animation?.SetAnimation(0, "beike", loop: false);
                typeState = 1;
                return false;
            }
            UiSound.Play(shellBrokenClip);
            if (objShell != null) CCacheManager.instance.AddCache(CacheType.Shell, objShell);
            objShell = null;
            PlayEft(CacheType.EftShell, null);
            return true;
        }
        if (typeState == 1)
        {
            UiSound.Play(shellCloseClip);
            typeState = 0;
            animation?.SetAnimation(0, "beike2", loop: false);
        }
        return false;
    }

    public void InitFan()
    {
        isFanUsed = false;
        image.Sprite = CTextureLib.GetEntry("Fan");
        foreach (var blade in fanDatas)
        {
            blade.trans.LocalScale = new Vector3(FanBladeIdleScale, FanBladeIdleScale, 1);
            blade.isUsed = false;
        }
        objFan?.SetActive(true);
    }

    /// <summary>
    /// A group of a colour lights that colour's blade; any other hit lights a random unlit one. Once every blade
    /// is lit, <paramref name="callback"/> runs (the fan's burst).
    /// </summary>
    public void HitFan(BlockType hitBy, Action callback)
    {
        if (isFanUsed || fanDatas.Count == 0) return;
        var index = ColorIndex(hitBy);
        if (index < 0 || index >= fanDatas.Count)
        {
            do index = RandomSource.Next(0, fanDatas.Count);
            while (fanDatas[index].isUsed);
        }
        UseFan(index);
        if (fanDatas.All(b => b.isUsed))
        {
            isFanUsed = true;
            callback();
        }
    }

    public void UseFan(int index)
    {
        var blade = fanDatas[index];
        if (blade.trans.LocalScale.X >= 1f) return;
        UiSound.Play(fanClip);
        blade.trans.LocalScale = Vector3.One;
        blade.trans.Parent?.RotateBy(360, 0.25f).SetEase(Ease.Linear);
        blade.isUsed = true;
    }

    /// <summary>One hit on a part of a multi-cell block; <paramref name="callback"/> runs with the part when it breaks.</summary>
    public void HitBigBlock(Action<CBlock> callback)
    {
        typeState += 1;
        if (typeState == texPartGroup.Count) callback(this);
        else image.Sprite = PartSprite(typeState);
    }

    /// <summary>Turns the cell into a special piece after <paramref name="delay"/> seconds.</summary>
    public void ToItem(BlockType kind, float delay) => StartRoutine(nameof(ChangeType), ChangeType(kind, delay));

    private IEnumerator ChangeType(BlockType kind, float delay)
    {
        yield return new WaitForSeconds(delay);
        UiSound.Play(combieClip);
        PlayEft(CacheType.EftCombie, null, 1f);
        if (delay == 0)
        {
            Node.LocalScale = Vector3.One;
            Node.ScaleTo(0f, 0.15f).SetEase(Ease.InBack);
            yield return new WaitForSeconds(0.3f);
            Node.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        }
        BecomeItem(kind);
    }

    private void BecomeItem(BlockType kind, bool withFire = true)
    {
        Highlight?.SetActive(false);
        switch (kind)
        {
            case BlockType.Jelly or BlockType.Rocket_H or BlockType.Rocket_V:
                image.Sprite = CTextureLib.GetEntry(kind.ToString());
                break;
            case BlockType.Boom:
                image.Sprite = CTextureLib.GetEntry("Boom");
                if (withFire) AttachFire();
                break;
            case BlockType.ColorBall when BlockTypes.Colors.Contains(blockType):
                image.Sprite = CTextureLib.GetEntry("ColorBall_" + blockType);
                break;
        }
        blockData.blockType = kind;
    }

    /// <summary>A booster lands on the cell as a special piece.</summary>
    public void UseProp(BlockType kind) => StartRoutine(nameof(Wait2UseProp), Wait2UseProp(kind));

    private IEnumerator Wait2UseProp(BlockType kind)
    {
        image.MaterialTint = PopMaterial;
        image.Color = Color.White.WithAlpha(0f);
        image.FadeTo(1f, 0.35f);
        Node.LocalScale = new Vector3(4, 4, 1);
        // The fire goes on once the piece has landed, not while it shrinks in.
        var landsAsBomb = kind == BlockType.Boom;
        BecomeItem(kind, withFire: false);
        Node.ScaleTo(1f, 0.65f).SetEase(Ease.OutBack, 0.85f).OnComplete(() =>
        {
            UiSound.Play(propCLip);
            if (landsAsBomb) AttachFire();
        });
        yield return new WaitForSeconds(0.35f);
        image.MaterialTint = Color.White;
        PlayEft(CacheType.EftCombie, null, 1f);
    }

    /// <summary>The octopus leaves this cell for <paramref name="target"/>, which becomes an octopus that cannot fall.</summary>
    public void ToOctopus(CBlock? target)
    {
        if (target == null || objOctopus == null) return;
        var visual = objOctopus;
        objOctopus = null;
        target.objOctopus = visual;
        UiSound.Play(octopusClip);
        target.blockData.blockType = BlockType.Octopus;
        target.blockData.canMoveDown = false;
        visual.SetParent(target.Node, worldPositionStays: true);
        visual.LocalMoveTo(Vector3.Zero, 0.5f).SetEase(Ease.InOutQuad).OnComplete(() =>
            target.image.FadeTo(0f, 0.1f));
        visual.GetComponent<SkeletonAnimation>()?.SetAnimation(0, "zhangyu", loop: true);
    }

    /// <summary>A particle touched the cell: a purple jelly takes one particle hit only.</summary>
    public void OnParticleCollision()
    {
        while (Node.GetComponent<Collider2D>() is { } collider) collider.Destroy();
    }
}
