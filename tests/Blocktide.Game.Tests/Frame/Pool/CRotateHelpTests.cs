/*
 * Checks that CRotateHelp adds speed degrees per second without wrapping at 360: from 10, a speed
 * of 180 over 2.5 seconds gives about 460.
 */
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CRotateHelpTests : GameTest
{
    [Fact]
    public void Keeps_adding_its_speed_every_second_past_a_full_turn()
    {
        var node = new Node("spinner") { LocalRotation = 10 };
        node.AddComponent<CRotateHelp>().speed = 180;
        World.Run(2.5f);
        Assert.InRange(node.LocalRotation, 10 + 450 - 2, 10 + 450 + 2);
    }
}
