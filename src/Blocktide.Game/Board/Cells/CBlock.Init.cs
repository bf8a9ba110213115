/*
 * Dresses a cell for the board. Init first strips what an earlier life left behind, then stores
 * the record, and only then picks pictures, since the chain and the part frames are read from that
 * record. Depending on the kind it fills one of two lists that later code indexes with typeState:
 * texGroup for ChangeTexture, texPartGroup for HitBigBlock. Animated kinds hide their own picture
 * and carry a pooled child instead, kept in a field so that it can go back to the pool.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

public sealed partial class CBlock
{
    /// <summary>The fire effect a bomb carries, in design units.</summary>
    private const float FireScale = 75f;

    /// <summary>Multi-cell kinds and the sheets of their damage stages, first stage first.</summary>
    private static readonly Dictionary<BlockType, string[]> PartSheets = new()
    {
        [BlockType.Fruit] = ["Fruit1", "Fruit2", "Fruit3", "Fruit4", "Fruit5", "Fruit6"],
        [BlockType.Gift_Big] = ["Gift_Big1", "Gift_Big2", "Gift_Big3"],
        [BlockType.Mushroom] = ["Mushroom1", "Mushroom2", "Mushroom3"],
        [BlockType.Snail] = ["Snail1", "Snail2", "Snail3"],
    };

    /// <summary>Makes the cell fresh for a record at a board index: a pooled cell may carry anything from its last life.</summary>
    public void Init(BlockData data, Vector2 index)
    {
        // Must come first: it hides the fan, drops colliders and gives up the octopus, all of
        // which the switch below may set up anew.
        ResetLeftovers();
        blockData = data;
        blockIndex = index;
        image.Color = Color.White;
        image.MaterialTint = Color.White;
        image.Sprite = CTextureLib.GetSprite(this);
        // IsChain(false) would count towards the chain goal and play the burst, so the chain is
        // set silently here.
        IsChainShown(blockData.isLock);
        SetOwnAlpha(blockType == BlockType.None ? 0f : 1f);

        if (blockType == BlockType.Boom) AttachFire();
        // Without this a reused fruit would hold 12 sheets instead of 6 and take 12 hits to break.
        texGroup.Clear();
        texPartGroup.Clear();
        switch (blockType)
        {
            case BlockType.Red or BlockType.Yellow or BlockType.Blue or BlockType.Green or BlockType.Purple:
                var color = blockType.ToString();
                // The order is the state number for ChangeTexture: 0 is the plain colour, which
                // OnWin restores, then 1 rocket, 2 bomb, 3 colour ball.
                AddStates(color, color + "_Rocket", color + "_Boom", color + "_ColorBall");
                break;
            case BlockType.WoodLock:
                AddStates("Wood");
                break;
            // Cutting the prefix turns WoodLock_Red into the entry Wood_Red.
            case BlockType.WoodLock_Red or BlockType.WoodLock_Yellow or BlockType.WoodLock_Blue
                or BlockType.WoodLock_Green or BlockType.WoodLock_Purple:
                AddStates("Wood_" + blockType.ToString()["WoodLock_".Length..]);
                break;
            case BlockType.Shell:
                SetOwnAlpha(0f);
                objShell = AttachVisual(CacheType.Shell, "beike-1");
                break;
            case BlockType.Fruit or BlockType.Gift_Big or BlockType.Mushroom or BlockType.Snail:
                // The number of sheets is the number of hits: a Gift_Big has 3, so hits 1 and 2
                // show stages 1 and 2 and the third breaks it.
                foreach (var sheet in PartSheets[blockType]) texPartGroup.Add(CTextureLib.GetSheet(sheet));
                image.Sprite = PartSprite(0);
                break;
            case BlockType.Fan:
                InitFan();
                break;
            case BlockType.Duck_Big:
                image.Sprite = FrameOf(CTextureLib.GetSheet("Duck_Big"));
                break;
            case BlockType.Jelly_Purple:
                // Lasts for one particle hit, as OnParticleCollision removes it.
                var trigger = Node.AddComponent<Collider2D>();
                trigger.Size = new Vector2(40, 40);
                trigger.IsTrigger = true;
                break;
            case BlockType.Octopus:
                SetOwnAlpha(0f);
                objOctopus = AttachVisual(CacheType.Octopus, "zhangyu2");
                break;
        }
    }

    private void ResetLeftovers()
    {
        Node.KillTweens();
        StopAllRoutines();
        if (objOctopus != null) CCacheManager.instance.AddCache(CacheType.Octopus, objOctopus);
        objOctopus = null;
        while (Node.GetComponent<Collider2D>() is { } collider) collider.Destroy();
        // HitShell reads 0 as closed, and HitBigBlock counts its hits up from here.
        typeState = 0;
        hasSelect = false;
        objFan?.SetActive(false);
        Node.LocalRotation = 0;
    }

    private void AddStates(params string[] entries)
    {
        // A missing entry is skipped, so the ones after it move down one state.
        foreach (var entry in entries)
            if (CTextureLib.GetEntry(entry) is { } sprite) texGroup.Add(sprite);
    }

    private void SetOwnAlpha(float alpha) => image.Color = image.Color.WithAlpha(alpha);

    private void AttachFire()
    {
        var fire = CCacheManager.instance.LoadCache(CacheType.EftFire, Node);
        fire.LocalPosition = Vector3.Zero;
        fire.LocalScale = new Vector3(FireScale / PooledObjectTemplates.CellSize.X);
    }

    private Node AttachVisual(CacheType kind, string animation)
    {
        var visual = CCacheManager.instance.LoadCache(kind, Node);
        visual.LocalPosition = Vector3.Zero;
        visual.GetComponent<SkeletonAnimation>()?.SetAnimation(0, animation, loop: true);
        return visual;
    }

    /// <summary>This cell's frame of a multi-cell sheet, or null when the sheet is missing.</summary>
    private Sprite? FrameOf(IReadOnlyList<Sprite> sheet) =>
        blockData.part >= 0 && blockData.part < sheet.Count ? sheet[blockData.part] : null;

    /// <summary>
    /// Null past the last stage, or when the cell's part has no frame in that sheet.
    /// </summary>
    private Sprite? PartSprite(int stage) => stage < texPartGroup.Count ? FrameOf(texPartGroup[stage]) : null;
}
