using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public sealed class PurpleJellyContactTests : BoardFixture
{
    // A bomb in the middle of a 3 x 3 of blocks, ringed by purple jellies out of its reach.
    private static readonly string[] Rows =
    [
        "Jelly_Purple Jelly_Purple Jelly_Purple Jelly_Purple Jelly_Purple",
        "Jelly_Purple Y B Y Jelly_Purple",
        "Jelly_Purple B Boom B Jelly_Purple",
        "Jelly_Purple Y B Y Jelly_Purple",
        "Jelly_Purple Jelly_Purple Jelly_Purple Jelly_Purple Jelly_Purple",
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bombs_debris_takes_the_trigger_of_the_purple_jellies_it_reaches_and_leaves_them_standing(bool runsLooks)
    {
        BuildWorld(runsLooks);
        // The debris flies at random; a fixed seed keeps the case the same from run to run.
        RandomSource.Seed(1);
        Open(Level("1*99", Rows));
        var ring = Game.listBlock.Where(c => c.blockData.blockType == BlockType.Jelly_Purple).ToList();
        Assert.Equal(16, ring.Count);
        Assert.All(ring, jelly => Assert.NotNull(jelly.Node.GetComponent<Collider2D>()));

        Tap(Game.listBlock.Single(c => c.blockData.blockType == BlockType.Boom));
        RunUntilSettled();

        var hit = ring.Count(jelly => jelly.Node.GetComponent<Collider2D>() == null);
        Assert.InRange(hit, 1, 16);
        Assert.All(ring, jelly => Assert.Contains(jelly, Game.listBlock));
        Assert.Equal(16, Game.jelly_purpleBlock.Count);
    }
}
