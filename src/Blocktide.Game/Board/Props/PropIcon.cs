/*
 * Turns a shop offer into an icon image, choosing between its sprite and a lettered tile by
 * whether the asset exists.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>Draws a prop's icon: its sprite when the art has one, otherwise a coloured tile with its letter.</summary>
public static class PropIcon
{
    private static readonly Color Tile = Color.FromRgb(0x9B, 0x4D, 0xD6);

    /// <summary>
    /// Checks for the asset before loading, so a missing icon gives null, which Build takes as the
    /// cue for the tile.
    /// </summary>
    public static Sprite? SpriteOf(PropOffer offer) =>
        World.Assets.HasSprite(offer.IconPath) ? World.Assets.LoadSprite(offer.IconPath) : null;

    public static Image Build(Node parent, string name, PropOffer offer, Vector2 position, float size)
    {
        var sprite = SpriteOf(offer);
        // The colour tints the sprite, so white keeps its own colours.
        var image = UiKit.Image(parent, name, position, new Vector2(size), sprite == null ? Tile : Color.White, sprite);
        image.RaycastTarget = false;
        // The letter is 60% of the icon's size: 60 on a 100 unit tile.
        if (sprite == null)
            UiKit.Label(image.Node, "glyph", offer.Glyph, size * 0.6f, Vector2.Zero, new Vector2(size), UiPalette.TextLight);
        return image;
    }
}
