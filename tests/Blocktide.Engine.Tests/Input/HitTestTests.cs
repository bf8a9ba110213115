using System.Numerics;
using Blocktide.Engine.Scene;
using static Blocktide.Engine.Tests.Scene.TestNodes;

namespace Blocktide.Engine.Tests.Input;

public sealed class HitTestTests : WorldTest
{
    // The hit test passes by subtrees without a live drawable that catches presses; switching presses off and on,
    // hiding, moving, disabling and destroying must keep that count true, or presses would miss what they are over.
    [Fact]
    public void Presses_find_every_live_target_and_the_walk_knows_where_they_are()
    {
        var shown = new Node("shown");
        var hidden = new Node("hidden");
        hidden.SetActive(false);
        var image = Image("target", shown, 0, 0, 100, 100);

        void Expect(bool hit)
        {
            Assert.Equal(hit ? image.Node : null, World.Input.Raycast(Vector2.Zero));
            Assert.Equal(hit, World.Root.HasPressTargets);
            Assert.False(hidden.HasPressTargets);
        }

        Expect(hit: true);
        image.RaycastTarget = false;
        Expect(hit: false);
        image.RaycastTarget = true;
        Expect(hit: true);
        shown.SetActive(false);
        image.RaycastTarget = false;
        image.RaycastTarget = true;
        Expect(hit: false);
        shown.SetActive(true);
        Expect(hit: true);
        image.Node.SetParent(hidden);
        Expect(hit: false);
        image.Node.SetParent(shown);
        Expect(hit: true);
        image.Enabled = false;
        Expect(hit: false);
        image.Enabled = true;
        Expect(hit: true);
        image.Destroy();
        Assert.False(World.Root.HasPressTargets);
        Image("again", shown, 0, 0, 100, 100).Node.Destroy();
        Assert.False(World.Root.HasPressTargets);
        Assert.False(shown.HasPressTargets);
    }
}
