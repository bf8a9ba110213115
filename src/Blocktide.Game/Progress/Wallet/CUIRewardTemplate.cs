/*
 * Builds the reward popup's node tree with placeholder texts, which CUIReward fills in Init. Its
 * Awake finds the parts by name and parent, so moving a node to another parent can break the
 * lookup just as renaming it can.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The layout of the reward popup: the reward's picture, its redeem progress and the get button.</summary>
public static class CUIRewardTemplate
{
    public static void Register() => ScreenTemplates.Register<CUIReward>(EUITYPE.UIRedeemReward, Build);

    public static Node Build()
    {
        // Without a close button the player leaves through btnGet, whose handler deals with the ad
        // and the way out.
        var (root, panel) = PopupLayout.Build("UIRedeemReward", TextKeys.RewardTitle, new Vector2(600, 760), closeButton: false);

        var picture = UiKit.Image(panel, "imgReward", new Vector2(0, 150), new Vector2(220, 220), UiPalette.BarTrack);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        // Covers the whole picture area; ShowReward activates it only when the reward has no
        // sprite.
        UiKit.Label(picture.Node, "txtKind", "", 34, Vector2.Zero, picture.Node.Size, UiPalette.Text);

        // Hidden as a whole for props, and btnGet then moves up by 100, from -280 to -180.
        var progress = UiKit.Group(panel, "objProgress", new Vector2(0, -60), new Vector2(540, 200));
        // "Collect 10 to get $20", one line in the language's own word order
        UiKit.Label(progress, "txtWorth", "", 36, new Vector2(0, 70), new Vector2(540, 50), UiPalette.Text);

        UiLook.ProgressBar(progress, "imgTrack", Vector2.Zero, new Vector2(440, 36), UiPalette.BarTrack, UiPalette.BarFill);

        // Right-aligned up to x 0, where txtNeed starts left-aligned, so the two read as one
        // figure such as 12/50.
        UiKit.Label(progress, "txtCollect", "0", 36, new Vector2(-80, -62), new Vector2(160, 44), UiPalette.Text,
            TextAlignment.MiddleRight);
        UiKit.Label(progress, "txtNeed", "/0", 36, new Vector2(80, -62), new Vector2(160, 44), UiPalette.TextMuted,
            TextAlignment.MiddleLeft);

        CLocalizationText.Button(panel, "btnGet", new Vector2(0, -280), new Vector2(360, 110), UiPalette.Go, TextKeys.CommonCollect, 44);
        return root;
    }
}
