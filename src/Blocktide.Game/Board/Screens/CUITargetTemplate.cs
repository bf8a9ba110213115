using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The goal intro: a clear mask over the board (it takes the taps meant for the cells) and a banner, waiting off
/// the left edge, with the goals, the moves, the five-moves offer and the button that starts play.
/// </summary>
public static class CUITargetTemplate
{
    public static readonly Vector2 CardSize = new(640, 520);

    public static void Register() => ScreenTemplates.Register<CUITarget>(EUITYPE.UITarget, Build);

    public static Node Build()
    {
        var (root, mask, card) = LevelPopupStyle.Screen(nameof(EUITYPE.UITarget), CardSize, TextKeys.PlayGoals);
        mask.Color = UiPalette.CardDimmer.WithAlpha(0);
        card.LocalPosition = new Vector3(-CUITarget.SlideDistance, 60, 0);

        var goals = LevelPopupStyle.Well(card, "goalsBg", new Vector2(0, 85), new Vector2(560, 150));
        UiKit.Group(goals, "objItem", new Vector2(0, 4), new Vector2(540, 130));

        var moves = UiKit.Group(card, "moves", new Vector2(0, -30), new Vector2(400, 50));
        CLocalizationText.Label(moves, "caption", TextKeys.TargetMoves, 32, new Vector2(-118, 0), new Vector2(220, 50),
            UiPalette.CardText, TextAlignment.MiddleRight);
        UiKit.Label(moves, "txtMoves", "0", 44, new Vector2(68, 0), new Vector2(120, 50), Color.White, TextAlignment.MiddleLeft);

        var ads = CLocalizationText.Button(card, "btnAddMoves", new Vector2(-140, -150), new Vector2(250, 100), UiPalette.AdOffer,
            TextKeys.MovesPlus5, 36);
        var adMark = UiKit.Label(ads.Node, "adMark", "▶", 30, new Vector2(-96, 0), new Vector2(40, 40), UiPalette.Gold);
        ads.Node.Find("Text")!.KeepClearOf(adMark.Node);
        CLocalizationText.Button(card, "btnClose", new Vector2(140, -150), new Vector2(250, 100), UiPalette.Go, TextKeys.TargetGo, 38);
        return root;
    }
}
