/*
 * Checks which components get their per-frame Update and whether HasFramedComponents reports
 * correctly where such components are. Ticker and Sparkle count their own updates, so a test steps
 * the world and compares the counts.
 */
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tests.Scene;

public sealed class FrameWalkTests : WorldTest
{
    private sealed class Ticker : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Same as Ticker but for the attribute, so a difference between their counts comes from that
    /// alone.
    /// </summary>
    [LookOnly]
    private sealed class Sparkle : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    // The frame passes by subtrees without a live per-frame component; hiding, showing, moving, disabling and
    // destroying must keep that count true, or components would miss frames or hidden ones would run.
    [Fact]
    public void Only_live_components_run_and_the_walk_knows_where_they_are()
    {
        var shown = new Node("shown");
        var hidden = new Node("hidden");
        hidden.SetActive(false);
        var holder = new Node("holder", shown);
        var ticker = holder.AddComponent<Ticker>();

        // Steps one frame and checks the number of updates in it together with the root's flag.
        // The hidden node must report false even while the ticker sits below it.
        void Expect(int updates, bool walked)
        {
            var before = ticker.Updates;
            World.Step(Frame);
            Assert.Equal(updates, ticker.Updates - before);
            Assert.Equal(walked, World.Root.HasFramedComponents);
            Assert.False(hidden.HasFramedComponents);
        }

        Expect(1, walked: true);
        shown.SetActive(false);
        Expect(0, walked: false);
        shown.SetActive(true);
        Expect(1, walked: true);
        holder.SetParent(hidden);
        Expect(0, walked: false);
        holder.SetParent(shown);
        Expect(1, walked: true);
        ticker.Enabled = false;
        Expect(0, walked: false);
        ticker.Enabled = true;
        Expect(1, walked: true);
        ticker.Destroy();
        Expect(0, walked: false);
        // A fresh live component makes the flag true again, so this shows that destroying a whole
        // node clears it at once, without a frame in between.
        holder.AddComponent<Ticker>();
        holder.Destroy();
        Assert.False(World.Root.HasFramedComponents);
        Assert.False(shown.HasFramedComponents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Look_only_components_run_only_in_a_world_that_runs_looks(bool runsLooks)
    {
        World.Reset(runsLooks: runsLooks);
        var node = new Node("effect");
        var ticker = node.AddComponent<Ticker>();
        var sparkle = node.AddComponent<Sparkle>();

        World.Run(0.5f);

        // Half a second is 30 frames, and the ordinary component gets them all in either kind of
        // world.
        Assert.Equal(30, ticker.Updates);
        Assert.Equal(runsLooks ? 30 : 0, sparkle.Updates);
    }
}
