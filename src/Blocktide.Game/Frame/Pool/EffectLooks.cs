/*
 * Turns a CacheType into a ready-made effect node. Build is the way in: it reads a block colour
 * out of the kind's name, then a switch picks one private recipe and hands it the kind, a tint or
 * a scale. Each recipe opens with PooledEffect.Begin, adds its Flash and Spray layers and closes
 * with Finish, which yields the node. One-off bursts give their sprays a Count; the recipes begun
 * with lasting: true give them a Rate instead, and any flash they have loops. The only shared
 * state is a set of read-only colours, and the class keeps no reference to the nodes it returns.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// What every pooled effect looks like, built from particle sprays and soft flashes (<see cref="PooledEffect"/>).
/// Effects that go off on a cell keep their glow within that cell; their pieces may fly further. The special pieces'
/// blasts and combinations have their own templates on the board, which replace these.
/// </summary>
public static class EffectLooks
{
    /// <summary>
    /// Base length for flashes whose size must follow the board cell. Combine uses it as it is and
    /// BigGift doubles it. From and To act as factors on a flash's size: PieceGlow's largest 0.86,
    /// shown at 75 / 65, comes to about 0.99 of a cell, so it does not spill over the edge.
    /// </summary>
    private const float Cell = 65;

    /// <summary>
    /// Also the colour Lighter blends towards, so changing it shifts each lightened tint as well as
    /// the plain white layers.
    /// </summary>
    private static readonly Color White = Color.White;
    /// <summary>
    /// Shared widely, by the fuse, the bomb, the gift bursts, the coins and the snail box among
    /// others; a change here shows in all of those.
    /// </summary>
    private static readonly Color Gold = Color.FromRgb(255, 210, 70);
    private static readonly Color Orange = Color.FromRgb(255, 140, 40);
    /// <summary>
    /// The end colour that the flames of Fuse and Streak cool to during their short life.
    /// </summary>
    private static readonly Color Ember = Color.FromRgb(220, 60, 30);
    private static readonly Color Smoke = Color.FromRgb(120, 110, 110, 200);
    /// <summary>
    /// Base of the crate splinters. Crate and Lock blend it with the paint colour when the kind
    /// names one, and use it unmixed when it does not.
    /// </summary>
    private static readonly Color Wood = Color.FromRgb(196, 128, 60);
    private static readonly Color Steel = Color.FromRgb(200, 210, 222);
    private static readonly Color Jelly = Color.FromRgb(244, 114, 182);
    private static readonly Color Water = Color.FromRgb(120, 200, 255);
    /// <summary>
    /// Tints the glow and sparkles around banknotes. The notes themselves are drawn with White, so
    /// this colour does not reach them.
    /// </summary>
    private static readonly Color Cash = Color.FromRgb(90, 210, 110);
    private static readonly Color Pearl = Color.FromRgb(255, 236, 220);
    private static readonly Color Leaf = Color.FromRgb(120, 210, 90);
    private static readonly Color Juice = Color.FromRgb(255, 150, 60);
    private static readonly Color Spore = Color.FromRgb(230, 240, 150);
    private static readonly Color Teal = Color.FromRgb(38, 184, 192);

    /// <summary>The five block colours, red, yellow, blue, green, purple, as the effects tint them.</summary>
    private static readonly (string Name, Color Color)[] BlockColors =
    [
        ("Red", Color.FromRgb(240, 70, 60)), ("Yellow", Color.FromRgb(255, 206, 40)), ("Blue", Color.FromRgb(60, 140, 250)),
        ("Green", Color.FromRgb(60, 200, 90)), ("Purple", Color.FromRgb(170, 90, 245)),
    ];

    /// <summary>
    /// Must stay below BlockColors: static fields are initialised in the order they are written, so
    /// placed above it this would read a null array and the type would fail to initialise. It keeps
    /// the order red, yellow, blue, green, purple, which Fireworks picks from by index.
    /// </summary>
    private static readonly Color[] Confetti = [.. BlockColors.Select(c => c.Color)];

    /// <summary>The look of a kind; every kind that is not a board object has one.</summary>
    public static Node Build(CacheType kind)
    {
        // The enum member's name is data here. EftBalloon_Red gets its tint because the text ends
        // in "Red", so renaming a member can silently drop its colour and send it to a fallback.
        var name = kind.ToString();
        // Null when the name holds no colour word. The arms below then choose their own fallback:
        // white for a block burst, pale grey for a balloon, bare wood for crates and locks.
        var color = ColorIn(name);
        // The range arms compare the enum's numbers, so a new kind numbered inside a range takes
        // on that range's look. Block, Shell, Octopus, Frame and SnailBox have no arm and end in
        // the last one as a white Twinkle. The numeric arguments are scales or times: Bomb at 2.5
        // makes 30 shards instead of 12 and a ring 8 wide instead of 3.2, while Splash turns its
        // seconds into a drop life of 0.6 for 2, and for 3 caps 0.9 at 0.8.
        return kind switch
        {
            >= CacheType.EftRed and <= CacheType.EftPurple => BlockBurst(kind, color ?? White),
            CacheType.EftCombie => Combine(kind),
            CacheType.EftProp => PieceGlow(kind),
            CacheType.EftFire => Fuse(kind),
            CacheType.EftBoom => Bomb(kind, 1f),
            CacheType.EftBigBoom => Bomb(kind, 2.5f),
            CacheType.EftRR => Cross(kind),
            CacheType.EftRocket_H => Streak(kind, 0),
            CacheType.EftRocket_V => Streak(kind, 90),
            CacheType.EftRB or CacheType.EftBB => Charge(kind, Orange),
            CacheType.EftCC or CacheType.EftCR or CacheType.EftCB => Rainbow(kind),
            CacheType.EftMove => MoveSpark(kind),
            CacheType.EftDuck => Splash(kind, Water, 3),
            CacheType.EftBalloon or (>= CacheType.EftBalloon_Red and <= CacheType.EftBalloon_Purple) => Balloon(kind, color ?? Color.FromRgb(230, 236, 246)),
            CacheType.EftWood or (>= CacheType.EftWood_Red and <= CacheType.EftWood_Purple) => Crate(kind, color),
            CacheType.EftWoodLock or (>= CacheType.EftWoodLock_Red and <= CacheType.EftWoodLock_Purple) => Lock(kind, color),
            CacheType.EftChain => Chain(kind),
            CacheType.EftJelly or CacheType.JellyAnim => Splash(kind, Jelly, 2),
            CacheType.EftJelly_Purple or CacheType.Jelly_PurpleAnim => Splash(kind, BlockColors[4].Color, 2),
            CacheType.EftGiftBox or CacheType.EftBone => GiftBurst(kind, kind == CacheType.EftBone ? 0.7f : 1f),
            CacheType.EftHummer => Hammer(kind),
            CacheType.EftHp or CacheType.Hp => Heart(kind),
            CacheType.EftNone => Fizzle(kind),
            >= CacheType.EftColorBall_Red and <= CacheType.EftColorBall_Purple => ColorBallBurst(kind, color ?? BlockColors[4].Color),
            CacheType.EftShell => Shell(kind),
            CacheType.EftFan => Gust(kind),
            CacheType.EftFruit => Fruit(kind, 1f),
            CacheType.EftFruitBroken => Fruit(kind, 2f),
            CacheType.EftBox => Ribbon(kind),
            CacheType.EftBoxBroken => BigGift(kind),
            CacheType.EftMushroom => Spores(kind, 1f),
            CacheType.EftMushroomBroken => Spores(kind, 2f),
            CacheType.EftCoin => MoneyPop(kind, "Coin", Gold),
            CacheType.EftDollar => MoneyPop(kind, "Bill", Cash),
            CacheType.EftCoinTrail => MoneyTrail(kind, "Coin", Gold),
            CacheType.EftDollarTrail => MoneyTrail(kind, "Bill", Cash),
            CacheType.CoinBoom => Shower(kind, "Coin", Gold),
            CacheType.DollarBoom => Shower(kind, "Bill", Cash),
            CacheType.EftSlotFire => Fireworks(kind),
            CacheType.EftSnailBox => Twinkle(kind, Gold),
            CacheType.EftLine => MoveSpark(kind),
            _ => Twinkle(kind, color ?? White),
        };
    }

    /// <summary>
    /// Finds the block colour named in a kind's name, with case-sensitive matching. The word
    /// normally ends the name, as in EftWood_Blue; the second test covers names such as
    /// Jelly_PurpleAnim, where "Anim" follows it.
    /// </summary>
    private static Color? ColorIn(string name)
    {
        // The first match wins, but no current kind matches two words, so the order of BlockColors
        // does not affect this search. It does matter to Build, which takes purple as element 4.
        foreach (var (word, color) in BlockColors)
            if (name.EndsWith(word, StringComparison.Ordinal) || name.Contains(word + "Anim", StringComparison.Ordinal))
                return color;
        // Null, not a default colour, so that the caller can tell an unpainted kind from a painted
        // one.
        return null;
    }

    // ---- cells ----

    // Shards and sparkles in the block's colour, a glow that fills the cell.
    private static Node BlockBurst(CacheType kind, Color color) => PooledEffect.Begin(kind)
        .Add(new Flash { Color = Lighter(color).WithAlpha(0.85f), From = 0.4f, To = 1f, Duration = 0.3f })
        .Add(new Spray { Sprite = "Shard", Color = color, Count = 9, Speed = 260, Size = 18, Life = 0.55f, Gravity = 700, Spin = 540 })
        .Add(new Spray { Sprite = "Spark", Color = Lighter(color), Count = 6, Speed = 120, Size = 20, Life = 0.4f, Radius = 18 })
        .Finish();

    /// <summary>
    /// Two flashes overlap. The spark shape grows to 1.2 times Cell, 78 units, and so pokes a
    /// little past the cell, while the softer glow under it stops at 1 and is gone 0.05 s sooner.
    /// </summary>
    private static Node Combine(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Spark", Color = White, From = 0.2f, To = 1.2f, Duration = 0.35f, Size = Cell })
        .Add(new Flash { Color = White.WithAlpha(0.8f), From = 0.3f, To = 1f, Duration = 0.3f })
        .Add(new Spray { Sprite = "Spark", Color = Color.FromRgb(255, 250, 210), Count = 12, Speed = 220, SpeedVariation = 0.2f, Size = 16, Life = 0.4f })
        .Finish();

    // A soft ring that breathes round a piece touching another; sparkles drift inside the cell. The piece shows it
    // at 75 / 65 of its size, so at its largest the ring just fills the cell.
    private static Node PieceGlow(CacheType kind) => PooledEffect.Begin(kind, lasting: true)
        .Add(new Flash { Sprite = "Ring", Color = Color.FromRgb(255, 240, 160, 220), From = 0.74f, To = 0.86f, Duration = 0.5f, Loop = true })
        .Add(new Spray { Sprite = "Spark", Color = Gold, Rate = 6, Speed = 10, Size = 12, Life = 0.8f, Radius = 20 })
        .Finish();

    // A fuse flame at the bomb's wick: glowing embers rising and reddening.
    private static Node Fuse(CacheType kind) => PooledEffect.Begin(kind, lasting: true)
        .Add(new Spray
        {
            Sprite = "Glow", Color = Color.FromRgb(255, 230, 120), EndColor = Ember, Rate = 30, Speed = 50, Size = 14, EndSize = 0.2f,
            Life = 0.35f, Direction = 80, Spread = 40, Offset = new Vector2(14, 22),
        })
        .Add(new Spray { Sprite = "Spark", Color = Gold, Rate = 8, Speed = 90, Size = 8, Life = 0.3f, Offset = new Vector2(14, 22) })
        .Finish();

    /// <summary>
    /// The shreds carry the balloon's colour and the ring stays white, so plain and coloured
    /// balloons differ only in the shreds.
    /// </summary>
    private static Node Balloon(CacheType kind, Color color) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Ring", Color = White.WithAlpha(0.9f), From = 0.4f, To = 1f, Duration = 0.25f })
        .Add(new Spray { Sprite = "Shred", Color = color, Count = 8, Speed = 240, Size = 20, Life = 0.7f, Gravity = 600, Spin = 720 })
        .Finish();

    /// <summary>
    /// A null paint gives plain wood. Otherwise the splinters go 55 percent of the way to the
    /// paint, so they still read as wood: for red, (196, 128, 60) and (240, 70, 60) blend to about
    /// (220, 96, 60). The dust keeps one colour for all crates.
    /// </summary>
    private static Node Crate(CacheType kind, Color? paint) => PooledEffect.Begin(kind)
        .Add(new Spray
        {
            Sprite = "Splinter", Color = paint is { } c ? Color.Lerp(Wood, c, 0.55f) : Wood, Count = 9, Speed = 260, Size = 24,
            Life = 0.7f, Gravity = 900, Spin = 600,
        })
        .Add(new Spray { Sprite = "Smoke", Color = Color.FromRgb(210, 180, 140, 160), Count = 4, Speed = 40, Size = 30, EndSize = 1.6f, Life = 0.6f })
        .Finish();

    // The lock snaps: steel shards and a bright click, a few splinters from the crate's band.
    private static Node Lock(CacheType kind, Color? paint) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Spark", Color = White, From = 0.3f, To = 0.9f, Duration = 0.25f })
        .Add(new Spray { Sprite = "Shard", Color = Steel, Count = 8, Speed = 230, Size = 14, Life = 0.6f, Gravity = 800, Spin = 720 })
        .Add(new Spray { Sprite = "Splinter", Color = paint is { } c ? Color.Lerp(Wood, c, 0.55f) : Wood, Count = 4, Speed = 180, Size = 20, Life = 0.6f, Gravity = 800, Spin = 500 })
        .Finish();

    /// <summary>
    /// Takes no tint, as there is a single chain kind. The links share the crate splinters' gravity
    /// of 900, so both kinds of debris drop at the same rate.
    /// </summary>
    private static Node Chain(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Spark", Color = White, From = 0.3f, To = 0.9f, Duration = 0.25f })
        .Add(new Spray { Sprite = "Link", Color = Steel, Count = 7, Speed = 200, Size = 20, SizeVariation = 0.2f, Life = 0.7f, Gravity = 900, Spin = 480 })
        .Finish();

    // Drops that splash up and fall, a ripple that stays within the cell.
    private static Node Splash(CacheType kind, Color color, float seconds) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Ring", Color = Lighter(color).WithAlpha(0.8f), From = 0.3f, To = 1f, Duration = 0.4f })
        .Add(new Spray { Sprite = "Drop", Color = color, Count = 12, Speed = 260, Size = 14, Life = Math.Min(0.8f, seconds * 0.3f), Gravity = 900, Direction = 90, Spread = 160 })
        .Add(new Spray { Sprite = "Spark", Color = White, Count = 4, Speed = 60, Size = 14, Life = 0.5f, Radius = 20, Delay = 0.1f })
        .Finish();

    /// <summary>
    /// Scale changes the number and speed of the confetti but not the flash, which fills the cell
    /// either way. The cast cuts off fractions: at 0.7 a bone gets (int)3.5 = 3 pieces of each
    /// colour, 15 in all, against 25 for a gift box.
    /// </summary>
    private static Node GiftBurst(CacheType kind, float scale)
    {
        var effect = PooledEffect.Begin(kind)
            .Add(new Flash { Color = Gold.WithAlpha(0.85f), From = 0.4f, To = 1f, Duration = 0.35f });
        // The result of Add is dropped here, so the loop relies on Add changing the effect in
        // place. Finish has to wait until the loop has added its layers.
        foreach (var color in Confetti)
            effect.Add(new Spray { Sprite = "Confetti", Color = color, Count = (int)(5 * scale), Speed = 280 * scale, Size = 12, Life = 0.9f, Gravity = 500, Spin = 720 });
        return effect.Finish();
    }

    /// <summary>
    /// The ring grows to 1.6 and so leaves the struck cell. The smoke is aimed around 90, straight
    /// up, with a wide spread, and an EndSize above 1 lets the puffs swell as they age.
    /// </summary>
    private static Node Hammer(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Ring", Color = White.WithAlpha(0.9f), From = 0.3f, To = 1.6f, Duration = 0.35f })
        .Add(new Spray { Sprite = "Smoke", Color = Color.FromRgb(220, 210, 200, 180), Count = 7, Speed = 90, Size = 34, EndSize = 1.8f, Life = 0.8f, Direction = 90, Spread = 200 })
        .Add(new Spray { Sprite = "Spark", Color = Gold, Count = 8, Speed = 220, Size = 18, Life = 0.6f, Gravity = 300 })
        .Finish();

    /// <summary>
    /// Serves both EftHp and Hp. No heart sprite is asked for; the look is only a pink flash with
    /// pink sparks.
    /// </summary>
    private static Node Heart(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Color = Color.FromRgb(255, 110, 140, 220), From = 0.4f, To = 1f, Duration = 0.4f })
        .Add(new Spray { Sprite = "Spark", Color = Color.FromRgb(255, 160, 180), Count = 8, Speed = 120, Size = 14, Life = 0.6f })
        .Finish();

    /// <summary>
    /// Has no flash, which keeps it the quietest of the cell bursts: a few slow puffs drifting
    /// upwards and three faint sparks.
    /// </summary>
    private static Node Fizzle(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Spray { Sprite = "Smoke", Color = Color.FromRgb(200, 200, 210, 170), Count = 5, Speed = 40, Size = 30, EndSize = 1.5f, Life = 0.9f, Direction = 90, Spread = 90 })
        .Add(new Spray { Sprite = "Spark", Color = Color.FromRgb(220, 220, 255), Count = 3, Speed = 50, Size = 10, Life = 0.5f })
        .Finish();

    /// <summary>
    /// The look of EftShell, a shell being hit, and not of the Shell object attached to a cell. The
    /// flash waits 0.05 s, so the shards are already moving when it lights up.
    /// </summary>
    private static Node Shell(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Spark", Color = White, From = 0.3f, To = 1f, Duration = 0.4f, Delay = 0.05f })
        .Add(new Spray { Sprite = "Shard", Color = Pearl, Count = 10, Speed = 230, Size = 18, Life = 0.7f, Gravity = 800, Spin = 600 })
        .Finish();

    /// <summary>
    /// The ring widens to 2.5, well beyond the cell. The leaves are given no gravity, unlike those
    /// in Fruit, so the burst reads as blown and not as falling.
    /// </summary>
    private static Node Gust(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Ring", Color = Color.FromRgb(220, 240, 255, 220), From = 0.3f, To = 2.5f, Duration = 0.6f })
        .Add(new Spray { Sprite = "Leaf", Color = Leaf, Count = 10, Speed = 260, Size = 16, Life = 0.9f, Spin = 540 })
        .Add(new Spray { Sprite = "Smoke", Color = Color.FromRgb(255, 255, 255, 120), Count = 6, Speed = 160, Size = 26, EndSize = 1.6f, Life = 0.6f })
        .Finish();

    /// <summary>
    /// Scale is 1 for a hit and 2 for a break, and is also the flash's final size, so it must stay
    /// above the starting 0.4 or the flash would shrink. At 2 there are 20 drops at speed 480 and 6
    /// leaves. Because the casts cut off fractions, a scale below one third would leave no leaves
    /// at all.
    /// </summary>
    private static Node Fruit(CacheType kind, float scale) => PooledEffect.Begin(kind)
        .Add(new Flash { Color = Juice.WithAlpha(0.7f), From = 0.4f, To = scale, Duration = 0.35f })
        .Add(new Spray { Sprite = "Drop", Color = Juice, Count = (int)(10 * scale), Speed = 240 * scale, Size = 15, Life = 0.8f, Gravity = 800 })
        .Add(new Spray { Sprite = "Leaf", Color = Leaf, Count = (int)(3 * scale), Speed = 160, Size = 16, Life = 0.9f, Gravity = 400, Spin = 400 })
        .Finish();

    /// <summary>
    /// Only the hit on a box. The break has its own recipe, BigGift, so there is no scale to pass.
    /// </summary>
    private static Node Ribbon(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Color = Color.FromRgb(255, 140, 192, 180), From = 0.5f, To = 1f, Duration = 0.3f })
        .Add(new Spray { Sprite = "Confetti", Color = Color.FromRgb(255, 140, 192), Count = 6, Speed = 160, Size = 12, Life = 0.7f, Gravity = 400, Spin = 600 })
        .Finish();

    /// <summary>
    /// The look of a box breaking, sized for an obstacle larger than one cell. The flash starts
    /// from a base of 2 * Cell = 130 and ends at twice that, 260. With six pieces in each of the
    /// five colours, 30 pieces of confetti fly along with the 12 teal shards.
    /// </summary>
    private static Node BigGift(CacheType kind)
    {
        var effect = PooledEffect.Begin(kind)
            .Add(new Flash { Color = Gold.WithAlpha(0.9f), From = 0.4f, To = 2f, Duration = 0.45f, Size = 2 * Cell })
            .Add(new Spray { Sprite = "Shard", Color = Teal, Count = 12, Speed = 300, Size = 22, Life = 0.8f, Gravity = 700, Spin = 500 });
        foreach (var color in Confetti)
            effect.Add(new Spray { Sprite = "Confetti", Color = color, Count = 6, Speed = 340, Size = 13, Life = 1.1f, Gravity = 450, Spin = 720 });
        return effect.Finish();
    }

    /// <summary>
    /// The negative gravity makes the spores float upwards while the red cap shards fall under 800.
    /// At scale 2 there are 24 spores at speed 140 from a radius of 40, and 10 shards whose speed
    /// stays 200. The flash ends at scale, so a value under 0.5 would make it shrink.
    /// </summary>
    private static Node Spores(CacheType kind, float scale) => PooledEffect.Begin(kind)
        .Add(new Flash { Color = Spore.WithAlpha(0.6f), From = 0.5f, To = scale, Duration = 0.5f })
        .Add(new Spray { Sprite = "Glow", Color = Spore, Count = (int)(12 * scale), Speed = 70 * scale, Size = 12, Life = 1.2f, Gravity = -40, Radius = 20 * scale })
        .Add(new Spray { Sprite = "Shard", Color = Color.FromRgb(230, 70, 60), Count = (int)(5 * scale), Speed = 200, Size = 16, Life = 0.7f, Gravity = 800, Spin = 500 })
        .Finish();

    /// <summary>
    /// Doubles as the fallback of Build, so it must suit a kind it knows nothing about. Only the
    /// small sparks take the given colour; the central flash stays white.
    /// </summary>
    private static Node Twinkle(CacheType kind, Color color) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Spark", Color = White, From = 0.3f, To = 1f, Duration = 0.4f })
        .Add(new Spray { Sprite = "Spark", Color = color, Count = 10, Speed = 140, Size = 16, Life = 0.6f, Radius = 16 })
        .Finish();

    // ---- special pieces ----

    // The bomb's shock ring races out; a flash, smoke and dark debris follow.
    private static Node Bomb(CacheType kind, float cells) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Ring", Color = Color.FromRgb(255, 240, 200), From = 0.2f, To = 3.2f * cells, Duration = 0.45f })
        .Add(new Flash { Color = Orange.WithAlpha(0.9f), From = 0.5f, To = 2.6f * cells, Duration = 0.4f })
        .Add(new Spray { Sprite = "Smoke", Color = Smoke, Count = (int)(10 * cells), Speed = 120 * cells, Size = 40, EndSize = 1.8f, Life = 0.9f })
        .Add(new Spray
        {
            Sprite = "Shard", Color = Color.FromRgb(80, 70, 70), Count = (int)(12 * cells), Speed = 360 * cells, Size = 16, Life = 0.7f,
            Gravity = 700, Spin = 720, Collides = true,
        })
        .Add(new Spray { Sprite = "Spark", Color = Gold, Count = (int)(14 * cells), Speed = 300 * cells, Size = 18, Life = 0.5f })
        .Finish();

    /// <summary>
    /// The flash is turned by 45 degrees and grows to 3. Its duration equals the glows' life of
    /// 0.35 s, so both layers fade out together.
    /// </summary>
    private static Node Cross(CacheType kind) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Spark", Color = White, From = 0.5f, To = 3f, Duration = 0.35f, Rotation = 45 })
        .Add(new Spray { Sprite = "Glow", Color = Color.FromRgb(255, 244, 200), Count = 16, Speed = 420, SpeedVariation = 0.2f, Size = 18, Life = 0.35f, Spread = 20, Direction = 0 })
        .Finish();

    // Flames racing both ways along the rocket's row or column.
    private static Node Streak(CacheType kind, float direction) => PooledEffect.Begin(kind)
        .Add(new Spray { Sprite = "Glow", Color = Color.FromRgb(255, 230, 140), EndColor = Ember, Count = 24, Speed = 700, SpeedVariation = 0.3f, Size = 22, Life = 0.45f, Direction = direction, Spread = 6 })
        .Add(new Spray { Sprite = "Glow", Color = Color.FromRgb(255, 230, 140), EndColor = Ember, Count = 24, Speed = 700, SpeedVariation = 0.3f, Size = 22, Life = 0.45f, Direction = direction + 180, Spread = 6 })
        .Finish();

    /// <summary>
    /// The negative speed draws the sparks inwards, which reads as energy gathering. They start
    /// within a radius of 90 and cover about 120 * 0.6 = 72 units, so those from the rim die before
    /// they reach the centre. Raising the speed or the life much would carry them through to the
    /// other side.
    /// </summary>
    private static Node Charge(CacheType kind, Color color) => PooledEffect.Begin(kind)
        .Add(new Flash { Color = color.WithAlpha(0.85f), From = 0.6f, To = 1.6f, Duration = 1.2f })
        .Add(new Spray { Sprite = "Spark", Color = Gold, Count = 20, Speed = -120, Size = 14, Life = 0.6f, Radius = 90 })
        .Finish();

    /// <summary>
    /// Shared by the three colour ball combinations, which therefore look the same here. The white
    /// ring spreads to 4 while 8 sparks of each block colour, 40 in all, fly out and last as long
    /// as the ring, 0.7 s.
    /// </summary>
    private static Node Rainbow(CacheType kind)
    {
        var effect = PooledEffect.Begin(kind).Add(new Flash { Sprite = "Ring", Color = White, From = 0.3f, To = 4f, Duration = 0.7f });
        foreach (var color in Confetti)
            effect.Add(new Spray { Sprite = "Spark", Color = color, Count = 8, Speed = 320, Size = 18, Life = 0.7f });
        return effect.Finish();
    }

    // The colour ball's energy: a ring and sparks in its colour, white sparkles inside.
    private static Node ColorBallBurst(CacheType kind, Color color) => PooledEffect.Begin(kind)
        .Add(new Flash { Sprite = "Ring", Color = Lighter(color), From = 0.3f, To = 1f, Duration = 0.45f })
        .Add(new Flash { Color = color.WithAlpha(0.8f), From = 0.4f, To = 1f, Duration = 0.5f })
        .Add(new Spray { Sprite = "Spark", Color = color, Count = 14, Speed = 260, Size = 18, Life = 0.6f })
        .Add(new Spray { Sprite = "Spark", Color = White, Count = 6, Speed = 60, Size = 14, Life = 0.5f, Radius = 16 })
        .Finish();

    // ---- flying things ----

    private static Node MoveSpark(CacheType kind) => PooledEffect.Begin(kind, lasting: true)
        .Add(new Flash { Sprite = "Spark", Color = White, From = 0.7f, To = 0.9f, Duration = 0.2f, Size = 40, Loop = true })
        .Add(new Spray { Sprite = "Glow", Color = Gold, EndColor = Orange, Rate = 60, Speed = 10, Size = 16, Life = 0.35f, Trail = true })
        .Finish();

    /// <summary>
    /// The sprite is drawn with White and so does not take the given colour, which tints only the
    /// glow and the sparkles. A new currency needs both a sprite name and a matching colour from
    /// Build.
    /// </summary>
    private static Node MoneyPop(CacheType kind, string sprite, Color color) => PooledEffect.Begin(kind)
        .Add(new Flash { Color = color.WithAlpha(0.8f), From = 0.4f, To = 1f, Duration = 0.3f })
        .Add(new Spray { Sprite = sprite, Color = White, Count = 6, Speed = 260, Size = 26, SizeVariation = 0.2f, Life = 0.7f, Gravity = 900, Direction = 90, Spread = 120, Spin = 300 })
        .Add(new Spray { Sprite = "Spark", Color = Lighter(color), Count = 8, Speed = 150, Size = 14, Life = 0.5f })
        .Finish();

    // A coin or a banknote with a trail of sparkles left behind on its way to the counter.
    private static Node MoneyTrail(CacheType kind, string sprite, Color color) => PooledEffect.Begin(kind, lasting: true)
        .Add(new Flash { Sprite = sprite, Color = White, From = 1f, To = 1.1f, Duration = 0.15f, Size = 44, Loop = true })
        .Add(new Spray { Sprite = "Glow", Color = color, Rate = 50, Speed = 15, Size = 16, Life = 0.4f, Trail = true })
        .Add(new Spray { Sprite = "Spark", Color = White, Rate = 12, Speed = 30, Size = 10, Life = 0.35f, Trail = true })
        .Finish();

    /// <summary>
    /// A fountain with no flash. At the nominal speed a piece sent straight up climbs for 420 / 700
    /// = 0.6 s to about 126 units, then falls past its start and is some 224 units below it when
    /// its 1.6 s are over. Shortening the life would make the pieces vanish in mid-fall.
    /// </summary>
    private static Node Shower(CacheType kind, string sprite, Color color) => PooledEffect.Begin(kind)
        .Add(new Spray { Sprite = sprite, Color = White, Count = 30, Speed = 420, SpeedVariation = 0.6f, Size = 34, SizeVariation = 0.3f, EndSize = 0.8f, Life = 1.6f, Gravity = 700, Direction = 90, Spread = 120, Spin = 360 })
        .Add(new Spray { Sprite = "Spark", Color = Lighter(color), Count = 16, Speed = 300, Size = 18, Life = 0.8f })
        .Finish();

    // Rockets of sparks bursting one after another over the slot machine.
    private static Node Fireworks(CacheType kind)
    {
        var effect = PooledEffect.Begin(kind);
        // Offsets from the effect's own position, in firing order. The length of this array sets
        // the number of bursts.
        Vector2[] spots = [new(-180, 220), new(170, 260), new(0, 340), new(-120, 120), new(150, 110)];
        for (var i = 0; i < spots.Length; i++)
        {
            // The remainder keeps the index valid if spots are added: five spots use each colour
            // once, and a sixth would start again at red.
            var color = Confetti[i % Confetti.Length];
            // Starts fall at 0.15, 0.7, 1.25, 1.8 and 2.35 s. The last sparks live 0.9 s more, so
            // the whole show needs about 3.25 s. An object shown through CUtil.LoadTempObj goes
            // back to the pool at duration + 0.5 s, so a duration under 2.75 would cut off the
            // end.
            var delay = 0.15f + i * 0.55f;
            // The two layers make one burst and must share the same offset and delay. The sparks
            // start pale and settle into their colour; the single glow with speed 0 stays put and
            // serves as the flash at that spot.
            effect.Add(new Spray { Sprite = "Spark", Color = Lighter(color), EndColor = color, Count = 26, Speed = 280, SpeedVariation = 0.3f, Size = 16, Life = 0.9f, Gravity = 120, Offset = spots[i], Delay = delay })
                .Add(new Spray { Sprite = "Glow", Color = White, Count = 1, Speed = 0, Size = 120, EndSize = 1.6f, Life = 0.3f, Offset = spots[i], Delay = delay });
        }
        return effect.Finish();
    }

    /// <summary>
    /// Moves a colour 45 percent of the way to white, for glows and highlights that should still
    /// show their hue. Block red (240, 70, 60) becomes about (247, 153, 148).
    /// </summary>
    private static Color Lighter(Color color) => Color.Lerp(color, White, 0.45f);
}
