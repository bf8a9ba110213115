/*
 * Builds the node tree that CUIReview works on and registers it under UIReview. The names "star1"
 * to "star5", "btnRate", "btnFeedback" and "btnClose" must match the lookups in CUIReview.Awake.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The rating request: the text, five stars, and the rate and feedback buttons in one place.</summary>
public static class CUIReviewTemplate
{
    public static void Register() => ScreenTemplates.Register<CUIReview>(EUITYPE.UIReview, Build);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIReview), TextKeys.ReviewTitle, new Vector2(480, 420));
        PopupLayout.Text(panel, "text", TextKeys.ReviewText, new Vector2(0, 70), 440, 28);
        // Centres are at x -168 to 168 in steps of 84, so the 76-wide stars have gaps of 8.
        for (var i = 0; i < CUIReview.StarTotal; i++)
            UiKit.Button(panel, "star" + (i + 1), new Vector2((i - 2) * 84, -10), new Vector2(76, 76), Color.White,
                sprite: UiLook.Piece("StarOff")).Node.GetComponent<Image>()!.PreserveAspect = true;
        // Shares its place with the feedback button; CUIReview shows one at a time by scaling.
        PopupLayout.Button(panel, "btnRate", TextKeys.ReviewRate, new Vector2(0, -120), UiPalette.Go, 300);
        PopupLayout.Button(panel, "btnFeedback", TextKeys.ReviewFeedback, new Vector2(0, -120), UiPalette.Action, 300);
        return root;
    }
}
