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
    public const string Gift = Folder + "Gift";

    /// <summary>The claim button's face while it can be pressed; cooling down it wears the shared grey (<see cref="UiLook.ShowReady"/>).</summary>
    public static readonly Color AdFace = UiPalette.AdOffer;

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
        var button = UiLook.Dress(UiKit.Button(row, "btnAds", new Vector2(size.X / 2 - 125, 0), new Vector2(230, 84), AdFace));
        var captionAt = new Vector2(0, button.Node.Size.Y * 0.04f);
        var room = UiLook.CaptionRoom(button.Node.Size, new Vector2(220, 80));
        CLocalizationText.Label(button.Node, "txtFree", TextKeys.CommonFree, 30, captionAt, room, Color.White).Node.GetComponent<Label>()!.WithShadow();
        // After the first claim the offer asks for an ad: a play mark before "Watch ad".
        var play = UiLook.IconImage(button.Node, "imgAd", "Play", new Vector2(-button.Node.Size.X / 2 + 38, captionAt.Y), 40, Color.White).Node;
        var watch = CLocalizationText.Label(button.Node, "txtAd", TextKeys.CommonWatchAd, 28, captionAt, room, Color.White).Node;
        watch.GetComponent<Label>()!.WithShadow();
        watch.KeepClearOf(play);
        play.SetActive(false);
        watch.SetActive(false);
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
