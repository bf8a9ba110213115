using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The lucky wheel: the top banner, the wheel with its eight prizes (each laid out where the winning turn brings
/// it under the sign), the sign, the spin button and the no-thanks button.
/// </summary>
public static class CUILuckySpinTemplate
{
    public const string WheelPath = "Textures/Spin/Wheel";
    public const string SignPath = "Textures/Spin/Sign";
    public const string LightPath = "Textures/Spin/Light";
    public const float WheelSize = 600;
    /// <summary>How far from the centre the prizes sit.</summary>
    public const float PrizeRadius = 200;

    public static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UILuckySpin));
        UiKit.Blocker(root, "imgMask", UiPalette.CardDimmer);
        TopBanner.Build(root, new Vector2(0, 470), TextKeys.LuckySpinTop);

        var wheelArt = RewardArt.Sprite(WheelPath);
        var wheel = UiKit.Image(root, "transSpin", new Vector2(0, 40), new Vector2(WheelSize, WheelSize),
            wheelArt != null ? Color.White : UiPalette.CardFace, wheelArt);
        wheel.RaycastTarget = false;
        for (var i = 0; i < LuckyWheel.Prizes; i++) BuildPrize(wheel.Node, i);
        // The winning segment lights up where the spin leaves it, under the sign; the light does not turn.
        var light = UiKit.Image(root, "imgWinLight", new Vector2(0, 40), new Vector2(WheelSize, WheelSize), Color.White,
            RewardArt.Sprite(LightPath));
        light.RaycastTarget = false;
        light.Node.SetActive(false);

        var signArt = RewardArt.Sprite(SignPath);
        var sign = UiKit.Image(root, "transSign", new Vector2(0, 40 + WheelSize / 2 - 10), new Vector2(80, 100),
            signArt != null ? Color.White : UiPalette.Danger, signArt);
        sign.RaycastTarget = false;

        CLocalizationText.Button(root, "btnSpin", new Vector2(0, -380), new Vector2(360, 120), UiPalette.Go, TextKeys.SpinSpin, 50);
        var no = UiKit.Button(root, "btnNo", new Vector2(0, -510), new Vector2(300, 80), UiPalette.CardWell);
        CLocalizationText.Label(no.Node, "Text", TextKeys.CommonNoThanks, 32, Vector2.Zero, no.Node.Size, UiPalette.CardText);
        UiLook.Style(no, ButtonStyle.Quiet);
        PrizeBanner.Build(root, "objWin", new Vector2(0, -430), 560);
        ArrangeWide(root);
        return root;
    }

    // A wide view: the banner along the window's top edge, the wheel on the left of the middle, and the buttons and
    // the prize won on its right.
    private static void ArrangeWide(Node root)
    {
        const float wheelX = -250, wheelY = -50, sideX = 400;
        root.Part("sgTop").WhenWide(new WidePlacement { Anchor = new Vector2(0, 0.5f), Offset = new Vector2(0, -80) });
        (string Part, Vector2 At)[] content =
        [
            ("transSpin", new(wheelX, wheelY)), ("imgWinLight", new(wheelX, wheelY)), ("transSign", new(wheelX, wheelY + WheelSize / 2 - 10)),
            ("btnSpin", new(sideX, 0)), ("btnNo", new(sideX, -130)), ("objWin", new(sideX, -50)),
        ];
        foreach (var (part, at) in content) root.Part(part).WhenWide(new WidePlacement { Offset = at });
    }

    // A prize stands upright along its radius, its picture outside and its amount inside.
    private static void BuildPrize(Node wheel, int index)
    {
        var degrees = LuckyWheel.PrizeDegrees(index);
        var radians = degrees * MathF.PI / 180f;
        var prize = UiKit.Group(wheel, "prize" + index, new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * PrizeRadius,
            new Vector2(130, 170));
        prize.LocalRotation = degrees - LuckyWheel.SignDegrees;
        var picture = UiKit.Image(prize, "imgReward", new Vector2(0, 30), new Vector2(96, 96), Color.White);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        UiKit.Label(prize, "txtReward", "", 28, new Vector2(0, -50), new Vector2(113, 40), Color.White);
    }
}
