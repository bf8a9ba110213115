using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>The fail screen: title and level, the boosters to take into the next try, and the retry button.</summary>
public static class CUIFailTemplate
{
    public static readonly Vector2 CardSize = new(640, 760);

    public static void Register() => ScreenTemplates.Register<CUIFail>(EUITYPE.UIFail, Build);

    public static Node Build()
    {
        var (root, _, card) = LevelPopupStyle.Screen(nameof(EUITYPE.UIFail), CardSize, TextKeys.FailTitle);
        LevelPopupStyle.LevelLabel(card, LevelPopupStyle.TitleY(card) - 62, asTitle: false);
        LevelPopupStyle.CloseButton(card);

        UiKit.Label(card, "sadFace", "☹", 110, new Vector2(0, 140), new Vector2(160, 130), UiPalette.CardText);
        LevelPopupStyle.Caption(card, "txtHint", TextKeys.FailHint, 50);
        var boosters = LevelPopupStyle.Well(card, "boostersBg", new Vector2(0, -100), new Vector2(560, 220));
        BoosterButtonTemplate.BuildRow(boosters, 180);

        var retry = CLocalizationText.Button(card, "btnPlay", new Vector2(0, -290), new Vector2(360, 110), UiPalette.Go,
            TextKeys.FailRetry, 44);
        // The life it costs stands on the right, outside the caption's box.
        var cost = UiKit.Label(retry.Node, "cost", "♥ -1", 30, new Vector2(120, 0), new Vector2(100, 50), Color.White.WithAlpha(0.8f));
        retry.Node.Find("Text")!.KeepClearOf(cost.Node);
        return root;
    }
}
