using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>Parts the redeem layouts share: the offer row, a progress bar, the notice and the kinds' pictures.</summary>
public static class RedeemLook
{
    public const string IconFolder = "Textures/Redeem/";

    /// <summary>A progress bar "imgTrack" with its horizontal fill "imgTrack/imgFill".</summary>
    public static Image Bar(Node parent, Vector2 position, Vector2 size) =>
        UiLook.ProgressBar(parent, "imgTrack", position, size, UiPalette.BarTrack, UiPalette.BarFill);

    /// <summary>One offer: picture, description, progress, value and the redeem button.</summary>
    public static Node OfferRow(Node parent, RedeemOffer offer, Vector2 position)
    {
        var row = UiLook.Panel(parent, offer.ItemName, position, new Vector2(620, 130), UiPalette.BarTrack.WithAlpha(0.45f), 0.4f);
        row.RaycastTarget = false;
        var icon = UiKit.Image(row.Node, "imgIcon", new Vector2(-240, 0), new Vector2(100, 100), Color.White, Icon(offer.Kind));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        UiKit.Label(row.Node, "txtDescription", "", 30, new Vector2(-40, 38), new Vector2(280, 40), UiPalette.Text,
            TextAlignment.MiddleLeft);
        Bar(row.Node, new Vector2(-40, -2), new Vector2(280, 26));
        UiKit.Label(row.Node, "txtCurrent", "", 26, new Vector2(-40, -38), new Vector2(280, 34), UiPalette.Text,
            TextAlignment.MiddleLeft);
        UiKit.Label(row.Node, "txtReward", "", 34, new Vector2(210, 36), new Vector2(160, 40), UiPalette.Dollar);
        CLocalizationText.Button(row.Node, "btnRedeem", new Vector2(210, -28), new Vector2(170, 60), UiPalette.Go,
            TextKeys.RedeemRedeem, 28);
        row.Node.AddComponent<CRedeemItem>();
        return row.Node;
    }

    /// <summary>The notice "notice" with its text "txtTips"; it takes no presses.</summary>
    public static void Notice(Node root)
    {
        var back = UiKit.Image(root, "notice", new Vector2(0, 0), new Vector2(600, 110), UiPalette.Chip);
        back.RaycastTarget = false;
        UiKit.Label(back.Node, "txtTips", "", 34, Vector2.Zero, new Vector2(560, 100), UiPalette.TextLight);
        back.Node.AddComponent<CUIRedeemTips>();
    }

    /// <summary>The picture of a redeemable kind ("Textures/Redeem/&lt;kind&gt;"); null when it is missing.</summary>
    public static Sprite? Icon(SlotType kind) => Load(IconFolder + kind);

    public static Sprite? Load(string path) => World.Assets.HasSprite(path) ? World.Assets.LoadSprite(path) : null;
}
