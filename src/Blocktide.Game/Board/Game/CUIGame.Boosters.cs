using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Game.Bridge;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

// When the goal intro closes: the host's start gift and the boosters chosen before the level land on the board as
// ready special pieces, one every quarter second; then the level's tutorial may start.
public sealed partial class CUIGame
{
    private const float PlaceSeconds = 0.25f;

    private static readonly (StoredInt Selected, BlockType? Piece)[] Boosters =
    [
        (StoredKeys.UseBoom, BlockType.Boom),
        (StoredKeys.UseRocket, null),
        (StoredKeys.UseColorBall, BlockType.ColorBall),
    ];

    /// <summary>The handler of "MSG_UseProp": places the gift and the boosters, and starts the tutorial if the level has one.</summary>
    private void OnUseProp()
    {
        StartRoutine(UseProp());
        StartGuideIfNew();
        // The very first tip, how to play, comes before the first move.
        if (StoredKeys.HasTips.Read() == 0 && !guidePanel.ActiveSelf) ShowTipGuide();
    }

    /// <summary>The start gift (rocket, bomb, rocket, bomb), then each selected booster, whose selection is used up.</summary>
    public IEnumerator UseProp()
    {
        canClick = false;
        var pieces = new List<BlockType>();
        if (Core_GameBrigdeMgr.IsGiveGiftWhenStart(GetCurLevelId()))
            for (var round = 0; round < 2; round++)
                pieces.AddRange([RandomRocket(), BlockType.Boom]);
        foreach (var (selected, piece) in Boosters)
        {
            if (selected.Read() != 1) continue;
            selected.Write(0);
            pieces.Add(piece ?? RandomRocket());
        }
        foreach (var piece in pieces)
        {
            if (!PlacePiece(piece))
            {
                Log.Warning($"Level {GetCurLevelId()}: no free coloured block left for a {piece}; the remaining pieces are not placed");
                break;
            }
            yield return new WaitForSeconds(PlaceSeconds);
            RefreshChunk();
            ShowPropEft();
        }
        canClick = true;
        // The first move is the player's: a start board without one is shuffled as after any move.
        CheckCanClick();
    }

    /// <summary>
    /// Puts a special piece on a random shown, free coloured block that is not a tutorial cell. Every such block is
    /// equally likely; false when there is none.
    /// </summary>
    public bool PlacePiece(BlockType kind)
    {
        var free = listBlock.Where(c => c.isNormalBlock() && !c.blockData.isLock && !c.blockData.isGuide && c.Node.ActiveSelf).ToList();
        if (free.Count == 0) return false;
        free[RandomSource.Next(0, free.Count)].UseProp(kind);
        return true;
    }

    private static BlockType RandomRocket() => RandomSource.Next(0, 2) == 1 ? BlockType.Rocket_V : BlockType.Rocket_H;
}
