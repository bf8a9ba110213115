/*
 * Checks the looks that EffectLooks builds for the cached effect kinds, and the particle bursts
 * built elsewhere. Show builds one effect and hands back its node and PooledEffect; a test then
 * lets World run for some simulated time and counts live particles. The burst tests count
 * configured bursts right after building, without running the world. The reduced-motion tests
 * measure the full amount first, write the ReduceMotion key, then build again, because the two
 * amounts are only comparable in that order.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Frame;

public sealed class EffectLooksTests : GameTest
{
    /// <summary>
    /// Kinds that are pieces on the board. They are subtracted from the whole enum, so a new
    /// CacheType value is tested as an effect unless it is listed here.
    /// </summary>
    private static readonly CacheType[] BoardObjects = [CacheType.Block, CacheType.Frame, CacheType.Shell, CacheType.Octopus, CacheType.SnailBox];

    private static readonly CacheType[] LastingKinds =
        [CacheType.EftProp, CacheType.EftFire, CacheType.EftMove, CacheType.EftCoinTrail, CacheType.EftDollarTrail, CacheType.EftLine];

    public static TheoryData<CacheType> EffectKinds() => [.. Enum.GetValues<CacheType>().Except(BoardObjects)];

    private static (Node Node, PooledEffect Effect) Show(CacheType kind)
    {
        var node = EffectLooks.Build(kind);
        return (node, node.GetComponent<PooledEffect>()!);
    }

    /// <summary>
    /// Counts live particles on the direct children only, not on the node itself or deeper down.
    /// OfType drops the nulls from children without an emitter.
    /// </summary>
    private static int Particles(Node node) =>
        node.Children.Select(c => c.GetComponent<ParticleEmitter>()).OfType<ParticleEmitter>().Sum(e => e.ParticleCount);

    [Theory]
    [MemberData(nameof(EffectKinds))]
    public void Every_effect_kind_plays_its_own_sprays_and_only_the_lasting_ones_outlive_their_show(CacheType kind)
    {
        var (node, effect) = Show(kind);
        Assert.NotEmpty(effect.Parts.OfType<Spray>());
        Assert.Equal(LastingKinds.Contains(kind), effect.Lasting);

        World.Run(0.2f);
        Assert.True(Particles(node) > 0, $"{kind} shows no particles");
        // By now 4.7 seconds have passed: a lasting effect must still show particles and any other
        // must have none left.
        World.Run(4.5f);
        Assert.Equal(effect.Lasting, Particles(node) > 0);
    }

    [Fact]
    public void No_two_kinds_share_a_look_but_the_aliases_of_one_effect()
    {
        // The groups of kinds that are meant to look the same. A kind that starts or stops sharing
        // its look with another has to be changed here too.
        CacheType[][] aliases =
        [
            [CacheType.EftJelly, CacheType.JellyAnim], [CacheType.EftJelly_Purple, CacheType.Jelly_PurpleAnim],
            [CacheType.EftHp, CacheType.Hp], [CacheType.EftRB, CacheType.EftBB], [CacheType.EftCC, CacheType.EftCR, CacheType.EftCB],
            [CacheType.EftMove, CacheType.EftLine],
        ];
        // The look of a kind is the text of its parts joined by "|", so two kinds land in one
        // group when those texts are equal. Groups of one are dropped, which leaves just the
        // shared looks.
        var looks = Enum.GetValues<CacheType>().Except(BoardObjects)
            .GroupBy(kind => string.Join("|", Show(kind).Effect.Parts.Select(p => p.ToString())))
            .Select(group => group.Order().ToArray())
            .Where(group => group.Length > 1)
            .ToList();

        // Members and groups are sorted on both sides, so the order in which the aliases are
        // written does not matter.
        Assert.Equal(aliases.Select(a => string.Join(",", a.Order())).Order(), looks.Select(g => string.Join(",", g)).Order());
    }

    [Fact]
    public void With_reduced_motion_a_blast_throws_about_a_third_of_its_particles()
    {
        var (normal, _) = Show(CacheType.EftBoom);
        World.Run(2 * Frame);
        var full = Particles(normal);

        StoredKeys.ReduceMotion.Write(1);
        var (reduced, _) = Show(CacheType.EftBoom);
        World.Run(2 * Frame);

        // Both counts are taken two frames after showing. With 90 particles at full motion, 22.5
        // to 40.5 would pass.
        Assert.InRange(Particles(reduced), full * 0.25f, full * 0.45f);
    }

    // Bursts built outside the pooled effects: the goal and star sparkles, the win sequence's and the slot's fireworks.
    private static int Bursts(Func<Node> build) =>
        build().SelfAndDescendants().Select(n => n.GetComponent<ParticleEmitter>()).OfType<ParticleEmitter>().Sum(e => e.BurstCount);

    public static TheoryData<string> BurstBuilders() => ["sparkle", "win", "slot fire"];

    private static Node Build(string builder)
    {
        switch (builder)
        {
            case "sparkle":
                var parent = new Node("row", World.Root);
                GameScreenTemplate.Sparkle(parent, "goal", Color.White);
                return parent;
            case "win":
                var root = new Node("UIGame", World.Root);
                WinSequenceTemplate.Build(root);
                return root;
            // Catches any name but the two above, so a new entry in BurstBuilders needs a case of
            // its own. The slot fire is registered first because it is then instantiated by its
            // path.
            default:
                SlotFireEffect.Register();
                return World.Assets.Instantiate(CCacheManager.PathOf(CacheType.EftSlotFire));
        }
    }

    [Theory]
    [MemberData(nameof(BurstBuilders))]
    public void With_reduced_motion_the_other_bursts_are_thinned_too(string builder)
    {
        // The first count is finished before the key is written; the second call of Build makes
        // fresh nodes under the reduced setting.
        var full = Bursts(() => Build(builder));

        StoredKeys.ReduceMotion.Write(1);

        Assert.InRange(Bursts(() => Build(builder)), full * 0.25f, full * 0.45f);
    }
}
