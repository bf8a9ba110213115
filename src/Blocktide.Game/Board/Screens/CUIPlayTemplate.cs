using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The level start screen: the level as the card's title, its goals, the three boosters to choose from and the
/// play button, onto which a life flies when the level starts.
/// </summary>
public static class CUIPlayTemplate
{
    public static readonly Vector2 CardSize = new(620, 820);

    /// <summary>The group the life icon moves in; its target (56.5, -195) lands on the play button's heart.</summary>
    private static readonly Vector2 LivesGroup = new(0, -110);
    private static readonly Vector2 LifeStart = new(-250, 560);
    private static readonly Vector2 PlayButton = new(0, -305);

    public static void Register() => ScreenTemplates.Register<CUIPlay>(EUITYPE.UIPlay, Build);

    public static Node Build()
    {
        var (root, _, card) = LevelPopupStyle.Screen(nameof(EUITYPE.UIPlay), CardSize, null);
        LevelPopupStyle.LevelLabel(card, LevelPopupStyle.TitleY(card), asTitle: true);
        LevelPopupStyle.CloseButton(card);

        LevelPopupStyle.Caption(card, "txtGoals", TextKeys.PlayGoals, 270);
        var goals = LevelPopupStyle.Well(card, "goalsBg", new Vector2(0, 170), new Vector2(540, 140));
        UiKit.Group(goals, "objTarget", new Vector2(0, 4), new Vector2(520, 120));

        LevelPopupStyle.Caption(card, "txtChoose", TextKeys.PlayChooseBoosters, 65);
        var boosters = LevelPopupStyle.Well(card, "boostersBg", new Vector2(0, -80), new Vector2(560, 220));
        BoosterButtonTemplate.BuildRow(boosters, 180);

        var play = CLocalizationText.Button(card, "btnPlay", PlayButton, new Vector2(360, 110), UiPalette.Go, TextKeys.MenuPlay, 46);
        var slot = UiKit.Label(play.Node, "heartSlot", "♥", 52, new Vector2(56.5f, 0), new Vector2(60, 60), Color.White.WithAlpha(0.35f));
        play.Node.Find("Text")!.KeepClearOf(slot.Node);
        slot.Node.SetAsLastSibling();

        var lives = UiKit.Group(card, "lives", LivesGroup);
        var heart = UiKit.Label(lives, "transHp", "♥", 60, LifeStart, new Vector2(64, 64), UiPalette.Badge);
        heart.Node.SetActive(false);
        return root;
    }
}
