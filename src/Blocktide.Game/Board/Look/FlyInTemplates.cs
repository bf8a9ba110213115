using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

/// <summary>
/// The pictures that fly into the game screen's buttons when an item is won or bought elsewhere, by the item's
/// name: the props and boosters, the gift card, piggy bank and phone piece, and the watch, materia and jewellery,
/// which show the picture sent with them.
/// </summary>
public static class FlyInTemplates
{
    public const float Size = 110;

    private static readonly Dictionary<string, PropOffer> Props = new()
    {
        [StoredKeys.GameRocket.Name] = PropOffers.Magic,
        [StoredKeys.GameHammer.Name] = PropOffers.Hammer,
        [StoredKeys.GameShuffle.Name] = PropOffers.Shuffle,
        [StoredKeys.PlayBoom.Name] = PropOffers.Boom,
        [StoredKeys.PlayRocket.Name] = PropOffers.Rocket,
        [StoredKeys.PlayColorBall.Name] = PropOffers.ColorBall,
    };

    private static readonly Dictionary<string, SlotType> Rewards = new()
    {
        ["Amazon"] = SlotType.Amazon,
        ["PiggyBank"] = SlotType.PiggyBank,
        ["PhoneChip"] = SlotType.PhoneChip,
    };

    /// <summary>The items that show the picture sent with them.</summary>
    private static readonly HashSet<string> Passed = ["Watch", "Materia", "Jewelry"];

    private static readonly Color Tile = Color.FromRgb(236, 120, 170);

    /// <summary>A new picture of the item under <paramref name="parent"/>; null for a name that has none.</summary>
    public static Node? Build(string itemName, Node parent, Sprite? passed)
    {
        if (Props.TryGetValue(itemName, out var offer))
            return PropIcon.Build(parent, itemName, offer, Vector2.Zero, Size).Node;
        if (Rewards.TryGetValue(itemName, out var kind))
            return Picture(parent, itemName, RewardSprite(kind), RewardSprites.Caption(kind));
        return Passed.Contains(itemName) ? Picture(parent, itemName, passed ?? UiLook.Token(itemName), itemName) : null;
    }

    private static Sprite? RewardSprite(SlotType kind)
    {
        var path = RewardSprites.Folder + kind;
        return World.Assets.HasSprite(path) ? World.Assets.LoadSprite(path) : RewardTokens.For(kind);
    }

    // Without a picture the item shows as a tile with its name.
    private static Node Picture(Node parent, string name, Sprite? sprite, string caption)
    {
        var image = UiKit.Image(parent, name, Vector2.Zero, new Vector2(Size), sprite == null ? Tile : Color.White, sprite);
        image.RaycastTarget = false;
        if (sprite == null) UiKit.Label(image.Node, "caption", caption, 22, Vector2.Zero, new Vector2(Size), Color.White);
        return image.Node;
    }
}
