using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The banner that names a prize the moment it is won: a ribbon saying so, and under it on a dark plate the prize's
/// picture and amount. Built hidden; <see cref="Show"/> pops it in with the win sound.
/// </summary>
public static class PrizeBanner
{
    public const float PopSeconds = 0.35f;
    private const float RibbonHeight = 96;
    private const float PlateHeight = 120;

    public static Node Build(Node parent, string name, Vector2 position, float width)
    {
        var banner = UiKit.Group(parent, name, position, new Vector2(width, RibbonHeight + PlateHeight));
        var plate = UiLook.Panel(banner, "plate", new Vector2(0, -RibbonHeight / 2 - 20), new Vector2(width - 80, PlateHeight),
            UiPalette.CardWell, 0.5f);
        plate.RaycastTarget = false;
        var picture = UiKit.Image(plate.Node, "imgPrize", new Vector2(-width / 2 + 120, -6), new Vector2(96, 96), Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        UiKit.Label(plate.Node, "txtPrize", "", 56, new Vector2(50, -6), new Vector2(width - 260, 80), UiPalette.Gold)
            .WithShadow();
        var ribbon = UiLook.Ribbon(banner, "ribbon", new Vector2(0, PlateHeight / 2), new Vector2(width, RibbonHeight), UiPalette.PanelHeader);
        CLocalizationText.Label(ribbon.Node, "title", TextKeys.RewardTitle, 40, new Vector2(0, 6), new Vector2(width - 200, 70), Color.White)
            .Node.GetComponent<Label>()!.WithShadow();
        banner.SetActive(false);
        return banner;
    }

    /// <summary>Names the prize and pops the banner in (on real time when <paramref name="unscaled"/>).</summary>
    public static void Show(Node banner, Sprite? picture, string amount, bool unscaled = false)
    {
        var image = banner.Part<Image>("plate/imgPrize");
        image.Sprite = picture;
        image.Enabled = picture != null;
        banner.Part<Label>("plate/txtPrize").Text = amount;
        banner.SetActive(true);
        banner.LocalScale = Vector3.Zero;
        banner.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack).SetUnscaled(unscaled).SetTarget(banner);
        CAudioManager.Instance?.PlaySFX(SoundNames.PrizeWin);
    }
}
