using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// What the props draw on the board's layer: the dimmer under the board, and over it the three prop characters
/// (shown while at work), the hint of each prop and the cancel button over each prop button.
/// </summary>
public static class PropLayerTemplate
{
    /// <summary>Local height of the hint holder while no prop is selected: above the top edge.</summary>
    public const float HintRestY = 810;

    private static readonly Vector2 HintSize = new(620, 100);
    private static readonly Color HintFace = Color.FromRgb(255, 247, 234);
    private static readonly Color CancelFace = Color.FromRgb(217, 69, 58);

    private static readonly string[] HintKeys = [TextKeys.PropTipMagic, TextKeys.PropTipHammer, TextKeys.PropTipShuffle];

    /// <summary>The dimmer, first on the layer so the board draws over it.</summary>
    public static void BuildPanel(Node layer) =>
        UiKit.Image(layer, "PropPanel", Vector2.Zero, GameScreenTemplate.DesignSize, Color.Black.WithAlpha(0)).Node.SetActive(false);

    public static void Build(Node layer)
    {
        var x = GameScreenTemplate.PropButtonX;
        var y = GameScreenTemplate.BottomBarY;
        // Each character is shown only while its prop is at work.
        WandPuppet.Build(layer, "sgMagic", new Vector2(x[0], y)).Node.SetActive(false);
        HammerPuppet.Build(layer, "sgHammer", new Vector2(x[1], y)).Node.SetActive(false);
        ShufflePuppet.Build(layer, "sgShuffle", new Vector2(x[2], y)).Node.SetActive(false);

        var holder = UiKit.Group(layer, "propHints", new Vector2(0, HintRestY), HintSize);
        for (var i = 0; i < HintKeys.Length; i++)
        {
            var hint = UiKit.Image(holder, "objProps" + i, Vector2.Zero, HintSize, HintFace);
            hint.RaycastTarget = false;
            CLocalizationText.Label(hint.Node, "text", HintKeys[i], 34, Vector2.Zero, HintSize, UiPalette.Text);
            hint.Node.SetActive(false);
        }
        for (var i = 0; i < x.Length; i++)
        {
            var cancel = UiKit.Button(layer, "btnPropOff" + i, new Vector2(x[i], y), GameScreenTemplate.PropButtonSize, CancelFace, "✕", 56);
            cancel.Node.SetActive(false);
        }
    }
}
