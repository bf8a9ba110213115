using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The look of a button whose next use is free (the slot's retry, the first doubling): the free picture, with a
/// red tag on its top-right corner that says so in the player's language.
/// </summary>
public static class FreeLook
{
    private const string TagName = "freeTag";
    private static readonly Vector2 TagSize = new(136, 38);

    // How far the tag's middle stands above the button's top edge.
    private const float TagRise = 8;

    /// <summary>
    /// The hidden tag on a button that may turn free; templates add it. It sits on the button's top edge, so the
    /// caption's box gives up the band the tag covers.
    /// </summary>
    public static void AddTag(Node button)
    {
        var caption = button.Part("Text");
        caption.Size = new Vector2(caption.Size.X, Math.Min(caption.Size.Y, button.Size.Y - TagSize.Y));
        var corner = new Vector2(button.Size.X / 2 - TagSize.X / 2 + 10, button.Size.Y / 2 + TagRise);
        var tag = UiLook.AsPill(UiKit.Image(button, TagName, corner, TagSize, UiPalette.Danger));
        tag.RaycastTarget = false;
        CLocalizationText.Label(tag.Node, "text", TextKeys.CommonFree, 24, Vector2.Zero, TagSize - new Vector2(16, 4), Color.White);
        tag.Node.SetActive(false);
    }

    public static void Apply(Button button, Sprite? free)
    {
        if (free == null) return;
        var face = button.Node.GetComponent<Image>()!;
        face.Sprite = free;
        face.Color = Color.White;
        button.Node.Part(TagName).SetActive(true);
    }
}
