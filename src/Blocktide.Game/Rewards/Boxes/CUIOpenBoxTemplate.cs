using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The box screen: the banner, the box, the card template, the three card places and the collect button.</summary>
public static class CUIOpenBoxTemplate
{
    /// <summary>The box is drawn this much bigger than it shows: it grows to 0.3 of its size when it comes in.</summary>
    public const float BoxShownScale = 0.3f;
    public static readonly Vector2 BoxPosition = new(0, 170);
    public static readonly Vector2 CardSize = new(190, 250);
    public static readonly float[] CardX = [-215, 0, 215];
    public const float CardY = -200;

    public static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UIOpenBox));
        // Darker than the cards' dimmer: the box often opens over the win card, which must not show through.
        UiKit.Blocker(root, "imgMask", UiPalette.CardDimmer.WithAlpha(0.94f));
        TopBanner.Build(root, new Vector2(0, 470), TextKeys.BoxTop);
        var box = BoxRig.Build(root, "sgBox", BoxPosition, 230 / BoxShownScale);
        box.Node.LocalScale = Vector3.Zero;

        Card(root, "objReward", BoxPosition).SetActive(false);

        for (var i = 0; i < CardX.Length; i++) UiKit.Group(root, "itemPos" + i, new Vector2(CardX[i], CardY), CardSize);
        var collect = CLocalizationText.Button(root, "btnCollect", new Vector2(0, -470), new Vector2(360, 110), UiPalette.Go,
            TextKeys.CommonCollect, 44);
        collect.Node.LocalScale = Vector3.Zero;
        return root;
    }

    /// <summary>A prize card: its picture "imgReward" and its amount "txtReward".</summary>
    public static Node Card(Node parent, string name, Vector2 position)
    {
        var card = LevelPopupStyle.Card(parent, name, position, CardSize);
        var picture = UiKit.Image(card, "imgReward", new Vector2(0, 30), new Vector2(130, 130), Color.White);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        UiKit.Label(card, "txtReward", "", 34, new Vector2(0, -85), new Vector2(CardSize.X - 16, 48), UiPalette.Gold);
        return card;
    }
}
