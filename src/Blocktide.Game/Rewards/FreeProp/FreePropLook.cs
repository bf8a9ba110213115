using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The free prop offer's row in the shop and its pictures ("Textures/FreeProp/").</summary>
public static class FreePropLook
{
    public const string Folder = "Textures/FreeProp/";
    public const string AdButton = Folder + "AdButton";
    public const string Gift = Folder + "Gift";

    /// <summary>The offer's row "adItem": a gift, the two props (or the cool-down), and the claim button.</summary>
    public static Node Build(Node parent, Vector2 position, Vector2 size)
    {
        var row = UiLook.Panel(parent, "adItem", position, size, UiPalette.Star.WithAlpha(0.35f), 0.4f).Node;
        var gift = UiKit.Image(row, "imgGift", new Vector2(-size.X / 2 + 62, 0), new Vector2(96, 96), Color.White,
            RedeemLook.Load(Gift));
        gift.PreserveAspect = true;
        gift.RaycastTarget = false;
        var items = UiKit.Group(row, "objItems", new Vector2(-60, 0));
        for (var i = 0; i < 2; i++)
        {
            var item = UiKit.Image(items, "item" + i, new Vector2(-50 + i * 100, 0), new Vector2(84, 84), Color.White);
            item.PreserveAspect = true;
            item.RaycastTarget = false;
        }
        var cd = UiKit.Group(row, "objCD", new Vector2(-60, 0));
        UiKit.Label(cd, "txtCD", "", 40, Vector2.Zero, new Vector2(200, 60), UiPalette.Text);
        cd.SetActive(false);
        var button = UiKit.Button(row, "btnAds", new Vector2(size.X / 2 - 125, 0), new Vector2(230, 84), UiPalette.AdOffer);
        CLocalizationText.Label(button.Node, "txtFree", TextKeys.CommonFree, 30, Vector2.Zero, new Vector2(220, 80), Color.White);
        CLocalizationText.Label(button.Node, "txtAd", TextKeys.CommonWatchAd, 28, Vector2.Zero, new Vector2(220, 80), Color.White)
            .Node.SetActive(false);
        UiLook.Dress(button);
        for (var i = 0; i < 2; i++)
        {
            var copy = UiKit.Image(row, "freeItem" + i, Vector2.Zero, new Vector2(84, 84), Color.White);
            copy.PreserveAspect = true;
            copy.RaycastTarget = false;
            copy.Node.SetActive(false);
        }
        row.AddComponent<CAdItem>();
        return row;
    }
}
