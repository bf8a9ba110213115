/*
 * Builds the node trees of the special pieces' effects and gives World.Assets one builder per
 * effect kind. Each tree is put together under an inactive root that is switched on last, so
 * OnEnable finds its fields filled. RocketStreak and BlastGlow animate from OnEnable: they stop
 * old tweens, reset what the last run moved or faded, and start again, so one node can be shown
 * repeatedly. The line effect has no such component; moving its star and playing its burst are
 * left to the code that shows it.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The looks of the special pieces' effects: rockets streaking along their line, the colour ball's line with its
/// star and trails, and the charge-up glows of the combinations.
/// </summary>
public static class BlastEffectTemplates
{
    private static readonly Vector2 Cell = PooledObjectTemplates.CellSize;

    public static void Register()
    {
        Register(CacheType.EftRocket_H, () => RocketStreak.Build(CacheType.EftRocket_H, vertical: false));
        Register(CacheType.EftRocket_V, () => RocketStreak.Build(CacheType.EftRocket_V, vertical: true));
        Register(CacheType.EftLine, BuildLine);
        // Colour, size in cells when it goes off, and the seconds it charges before (the routine's own wait).
        Register(CacheType.EftRR, () => BlastGlow.Build(CacheType.EftRR, Color.FromRgb(255, 244, 200), 3, 0.25f));
        Register(CacheType.EftRB, () => BlastGlow.Build(CacheType.EftRB, Color.FromRgb(255, 150, 60), 4, 1.5f));
        Register(CacheType.EftBB, () => BlastGlow.Build(CacheType.EftBB, Color.FromRgb(255, 100, 40), 4, 2f));
        Register(CacheType.EftCC, () => BlastGlow.Build(CacheType.EftCC, Color.FromRgb(230, 120, 255), 6, 2f));
        // With a charge of 0 the swell is skipped, so this one bursts at once, growing from scale
        // 0.8 to 7.
        Register(CacheType.EftBigBoom, () => BlastGlow.Build(CacheType.EftBigBoom, Color.FromRgb(255, 170, 60), 7, 0f));
    }

    /// <summary>
    /// The path from CCacheManager.PathOf is the key, so a lookup has to use the same path for the
    /// kind to reach this builder.
    /// </summary>
    private static void Register(CacheType kind, Func<Node> build) =>
        World.Assets.RegisterBuilder(CCacheManager.PathOf(kind), build);

    // The star travels; its two trails sparkle behind it; the root's burst plays when it arrives.
    private static Node BuildLine()
    {
        var root = new Node(nameof(CacheType.EftLine)) { Size = Cell };
        // Kept inactive until the emitters are set up; otherwise the burst could start before
        // PlayOnEnable is turned off.
        root.SetActive(false);
        var burst = root.AddComponent<ParticleEmitter>();
        burst.PlayOnEnable = false;
        burst.BurstCount = MotionPreference.Particles(12);
        // With no steady rate and no play on enable, this emitter gives nothing until Play is
        // called, and then a single burst.
        burst.Rate = 0;
        burst.Lifetime = 0.4f;
        burst.StartSpeed = 160;
        burst.StartSize = 8;
        burst.EndSizeFactor = 0.2f;
        burst.StartColor = Color.FromRgb(255, 250, 220);
        burst.Sprite = UiLook.Fx("Spark");

        var star = UiKit.Group(root, "xing", Vector2.Zero, new Vector2(22, 22));
        var core = UiKit.Image(star, "core", Vector2.Zero, new Vector2(30, 30), Color.White, UiLook.Fx("Spark"));
        core.RaycastTarget = false;
        Trail(star, "Trail", Color.FromRgb(255, 236, 150), 40);
        Trail(star, "Trail2", Color.FromRgb(190, 225, 255), 25);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Adds one looping sparkle emitter under the star. The live particle count is about rate times
    /// lifetime: 40 * 0.3 = 12 for the first trail, 25 * 0.3 = 7 or 8 for the second.
    /// </summary>
    private static void Trail(Node parent, string name, Color color, float rate)
    {
        var trail = new Node(name, parent).AddComponent<ParticleEmitter>();
        trail.Rate = rate;
        trail.Loop = true;
        trail.Lifetime = 0.3f;
        trail.StartSpeed = 30;
        trail.StartSize = 7;
        trail.EndSizeFactor = 0.1f;
        trail.StartColor = color;
        trail.Sprite = UiLook.Fx("Glow");
        // Particles stay where they were released while the star moves on, which is what draws the
        // trail; in local space they would travel along with it.
        trail.WorldSpace = true;
    }

    /// <summary>
    /// Two rockets leaving the cell in opposite directions along the row (or column), flames behind them; each
    /// disappears where it leaves the board area it was shown in.
    /// </summary>
    [LookOnly]
    private sealed class RocketStreak : Component
    {
        // One cell per sweep step of 0.045 s, past the edge of the widest board.
        private const float Reach = 12 * 65f;
        /// <summary>
        /// Reach is 780 units and the flight takes 0.54 s, so a 65-unit cell is crossed in 0.045 s.
        /// Both use the same factor of 12; changing it in one place alone would alter the speed.
        /// </summary>
        private const float FlightSeconds = 12 * 0.045f;

        /// <summary>
        /// Filled by Build before the root is switched on; OnEnable launches these nodes and Update
        /// hides them.
        /// </summary>
        private readonly List<Node> _rockets = new();

        public static Node Build(CacheType kind, bool vertical)
        {
            var root = new Node(kind.ToString()) { Size = Cell };
            root.SetActive(false);
            var streak = root.AddComponent<RocketStreak>();
            // The sign sets only the rocket's rotation: 180 and 0 degrees for a row, 270 and 90
            // for a column. OnEnable derives the flight path from that rotation, so picture and
            // path cannot disagree.
            foreach (var direction in new[] { -1f, 1f })
            {
                var rocket = UiKit.Group(root, direction < 0 ? "first" : "second", Vector2.Zero, Cell);
                // The picture points right; the first rocket flies the other way.
                rocket.LocalRotation = (vertical ? 90 : 0) + (direction < 0 ? 180 : 0);
                var picture = UiKit.Image(rocket, "rocket", Vector2.Zero, Cell, Color.White, CTextureLib.GetEntry("Rocket_H"));
                picture.RaycastTarget = false;
                // The offset is in the rocket's own axes, where the nose points along +X, so -26
                // lies behind it in all four headings.
                var flame = new Node("flame", rocket) { LocalPosition = new Vector3(-26, 0, 0) }.AddComponent<ParticleEmitter>();
                flame.Rate = 90;
                flame.Loop = true;
                flame.Lifetime = 0.25f;
                flame.StartSpeed = 220;
                flame.Direction = 180;
                flame.Spread = 30;
                flame.StartSize = 12;
                flame.EndSizeFactor = 0.2f;
                flame.StartColor = Color.FromRgb(255, 220, 120);
                flame.EndColor = Color.FromRgb(230, 70, 30);
                flame.Sprite = UiLook.Fx("Glow");
                flame.SizeVariation = 0.4f;
                flame.WorldSpace = true;
                streak._rockets.Add(rocket);
            }
            root.SetActive(true);
            return root;
        }

        protected override void Update()
        {
            // Without a parent, or with one whose matrix cannot be inverted (a scale of 0, say),
            // there is no area to test against; the rockets then vanish when their flight ends.
            if (Node.Parent is not { } area || !Matrix3x2.Invert(area.WorldMatrix, out var toArea)) return;
            // The rectangle is in the parent's own coordinates, so each rocket's position is taken
            // through the inverse matrix before the test. Only the rocket's centre counts, so it
            // may stick out by half its length before it is hidden.
            var bounds = area.LocalRect;
            foreach (var rocket in _rockets)
                if (rocket.ActiveSelf && !bounds.Contains(Vector2.Transform(new Vector2(rocket.Position.X, rocket.Position.Y), toArea)))
                    rocket.SetActive(false);
        }

        protected override void OnEnable()
        {
            foreach (var rocket in _rockets)
            {
                // Stops a flight left over from an earlier showing, which would otherwise pull the
                // rocket away from its new start.
                rocket.KillTweens();
                rocket.LocalPosition = Vector3.Zero;
                // The previous run ended by hiding the rocket, so it has to be switched on again
                // for each showing.
                rocket.SetActive(true);
                // Turns the heading into an end point: 0 degrees gives (780, 0), 180 gives (-780,
                // 0) and 90 gives about (0, 780).
                var radians = rocket.LocalRotation * MathF.PI / 180f;
                var end = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * Reach;
                // Hiding on completion covers a rocket that Update has not already hidden at the
                // area's edge.
                rocket.LocalMoveTo(end, FlightSeconds).SetEase(Ease.Linear).OnComplete(() => rocket.SetActive(false));
            }
        }
    }

    /// <summary>A glow that swells and pulses while the combination charges, then bursts to its full size and fades.</summary>
    private sealed class BlastGlow : Component
    {
        private Image _glow = null!;
        private Image _ring = null!;
        private ParticleEmitter _sparks = null!;
        /// <summary>
        /// Glow and ring are one cell in size, so their scale is also their width in cells: with
        /// _cells at 3 the glow ends 3 cells wide and the ring 3 * 1.3 = 3.9.
        /// </summary>
        private float _cells, _charge;

        public static Node Build(CacheType kind, Color color, float cells, float charge)
        {
            var root = new Node(kind.ToString()) { Size = Cell };
            root.SetActive(false);
            var effect = root.AddComponent<BlastGlow>();
            effect._glow = UiKit.Image(root, "glow", Vector2.Zero, Cell, color.WithAlpha(0.7f), UiLook.Fx("Glow"));
            effect._glow.RaycastTarget = false;
            effect._ring = UiKit.Image(root, "ring", Vector2.Zero, Cell, Color.White.WithAlpha(0), UiLook.Fx("Ring"));
            effect._ring.RaycastTarget = false;
            effect._sparks = new Node("sparks", root).AddComponent<ParticleEmitter>();
            effect._sparks.PlayOnEnable = false;
            // Only a starting value, since OnEnable sets the count again before each burst. The
            // speed grows with the size too: 90 * 3 = 270 for a 3-cell blast.
            effect._sparks.BurstCount = (int)(12 * cells);
            effect._sparks.Rate = 0;
            effect._sparks.Lifetime = 0.7f;
            effect._sparks.StartSpeed = 90 * cells;
            effect._sparks.StartSize = 12;
            effect._sparks.EndSizeFactor = 0.2f;
            effect._sparks.StartColor = color;
            effect._sparks.Sprite = UiLook.Fx("Spark");
            effect._sparks.SpeedVariation = 0.5f;
            effect._sparks.SizeVariation = 0.4f;
            effect._cells = cells;
            effect._charge = charge;
            // Runs OnEnable, which reads both images, the sparks and the charge, so this has to
            // stay after all the assignments.
            root.SetActive(true);
            return root;
        }

        protected override void OnEnable()
        {
            var glow = _glow.Node;
            glow.KillTweens();
            _glow.Color = _glow.Color.WithAlpha(0.7f);
            glow.LocalScale = new Vector3(0.8f, 0.8f, 1);
            // The glow is the target of the whole sequence, so KillTweens on it at the next
            // showing also ends the ring's steps and the pending callback.
            var burst = World.Tweens.Sequence().SetTarget(glow);
            if (_charge > 0)
                burst.Append(glow.ScaleTo(1.4f, _charge).SetEase(Ease.InOutSine));
            var ring = _ring.Node;
            ring.KillTweens();
            ring.LocalScale = new Vector3(0.5f, 0.5f, 1);
            // The ring stays invisible during the charge and is made opaque by the callback.
            _ring.Color = Color.White.WithAlpha(0);
            burst.AppendCallback(() =>
                {
                    // Asks for the particle count at each burst, so a changed motion preference
                    // also reaches a node built earlier. A 6-cell blast asks for 12 * 6 = 72.
                    _sparks.BurstCount = MotionPreference.Particles((int)(12 * _cells));
                    _sparks.Play();
                    _ring.Color = Color.White;
                })
                .Append(glow.ScaleTo(_cells, 0.3f).SetEase(Ease.OutQuad))
                .Join(ring.ScaleTo(_cells * 1.3f, 0.45f).SetEase(Ease.OutQuad))
                .Join(_ring.FadeTo(0f, 0.45f).SetEase(Ease.InQuad))
                .Append(_glow.FadeTo(0f, 0.4f));
        }
    }
}
