using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Desktop.Ads;

/// <summary>
/// What an ad shows on the desktop: a card for one of the game's own features, drawn from the game's art. Its
/// piece turns and pulses in the middle while others circle it, on real time, since the game's time stands still.
/// </summary>
public sealed class HouseAdCard : Component
{
    private const float OrbitRadius = 150;
    private const float OrbitDegreesPerSecond = 40;
    private const float PulsePerSecond = 1.6f;

    /// <summary>One card: its title and text keys, the piece in the middle and the pieces around it.</summary>
    public sealed record Card(string TitleKey, string TextKey, string Centre, string[] Orbit);

    public static readonly Card[] Cards =
    [
        new("AdCard-RocketTitle", "AdCard-RocketText", "Red_Rocket", ["Red", "Yellow", "Green", "Blue", "Purple"]),
        new("AdCard-BallTitle", "AdCard-BallText", "ColorBall_Blue", ["Blue", "Blue", "Blue", "Blue", "Blue", "Blue", "Blue", "Blue", "Blue"]),
        new("AdCard-GiftTitle", "AdCard-GiftText", "Gift", ["Coin", "Dollar", "Coin", "Dollar", "Coin", "Dollar"]),
    ];

    private Node _centre = null!;
    private Node _orbit = null!;
    private float _time;

    /// <summary>Builds card <paramref name="card"/> on <paramref name="parent"/>, a panel of the overlay.</summary>
    public static HouseAdCard Build(Node parent, Card card)
    {
        var face = UiKit.Image(parent, "card", new Vector2(0, 20), new Vector2(600, 760), UiPalette.CardEdge);
        UiKit.Image(face.Node, "face", Vector2.Zero, new Vector2(584, 744), UiPalette.CardFace).RaycastTarget = false;
        AdOverlay.Fit(CLocalizationText.Label(face.Node, "title", card.TitleKey, 54, new Vector2(0, 290), new Vector2(540, 90), UiPalette.Gold));
        AdOverlay.Fit(CLocalizationText.Label(face.Node, "text", card.TextKey, 34, new Vector2(0, -270), new Vector2(520, 150), UiPalette.CardText));

        var stage = UiKit.Group(face.Node, "stage", new Vector2(0, 20), new Vector2(420, 420));
        var orbit = UiKit.Group(stage, "orbit", Vector2.Zero, stage.Size);
        for (var i = 0; i < card.Orbit.Length; i++)
        {
            var angle = MathF.Tau * i / card.Orbit.Length;
            Piece(orbit, $"piece{i}", card.Orbit[i], new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * OrbitRadius, 72);
        }
        var centre = Piece(stage, "centre", card.Centre, Vector2.Zero, 150);

        var animation = face.Node.AddComponent<HouseAdCard>();
        animation._centre = centre;
        animation._orbit = orbit;
        return animation;
    }

    protected override void Update()
    {
        _time += World.Clock.UnscaledDeltaTime;
        _orbit.LocalRotation = -_time * OrbitDegreesPerSecond;
        foreach (var piece in _orbit.Children) piece.LocalRotation = -_orbit.LocalRotation;
        var pulse = 1 + 0.08f * MathF.Sin(_time * MathF.Tau * PulsePerSecond / 2);
        _centre.LocalScale = new Vector3(pulse, pulse, 1);
        _centre.LocalRotation = 8 * MathF.Sin(_time * MathF.Tau / 3);
    }

    private static Node Piece(Node parent, string name, string sprite, Vector2 position, float size)
    {
        var path = "Textures/Block/" + sprite;
        var image = UiKit.Image(parent, name, position, new Vector2(size, size), Color.White,
            World.Assets.HasSprite(path) ? World.Assets.LoadSprite(path) : null);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image.Node;
    }
}
