using Blocktide.Game.Startup;
using NetArchTest.Rules;

namespace Blocktide.Game.Tests;

/// <summary>
/// The game's subsystems stand on floors: a type may use its own floor and the ones below, never one above.
/// </summary>
public class SubsystemFloorsTests
{
    // Lowest first; a floor is the namespaces it holds.
    private static readonly string[][] Floors =
    [
        ["Blocktide.Game.Storage"],
        ["Blocktide.Game.Frame"],
        ["Blocktide.Game.Bridge", "Blocktide.Game.Sdk"],
        ["Blocktide.Game.Board"],
        ["Blocktide.Game.Progress"],
        ["Blocktide.Game.Rewards"],
        ["Blocktide.Game.Menu"],
        ["Blocktide.Game.Startup"],
    ];

    public static TheoryData<int> FloorsBelowTheTop() => new(Enumerable.Range(0, Floors.Length - 1));

    [Theory]
    [MemberData(nameof(FloorsBelowTheTop))]
    public void A_floor_uses_nothing_above_it(int floor)
    {
        var above = Floors.Skip(floor + 1).SelectMany(f => f).ToArray();
        var crossing = Floors[floor].SelectMany(ns => Types.InAssembly(typeof(GameWorld).Assembly)
                .That().ResideInNamespaceStartingWith(ns)
                .ShouldNot().HaveDependencyOnAny(above)
                .GetResult().FailingTypeNames ?? [])
            .ToArray();

        Assert.True(crossing.Length == 0,
            $"{string.Join(" / ", Floors[floor])} uses a floor above it in: " + string.Join(", ", crossing));
    }

    [Fact]
    public void Every_type_of_the_game_stands_on_a_floor()
    {
        var floors = Floors.SelectMany(f => f).ToArray();
        var loose = typeof(GameWorld).Assembly.GetTypes()
            .Where(t => t.Namespace != null && !t.Namespace.StartsWith("System") && !t.Namespace.StartsWith("Microsoft"))
            .Where(t => !floors.Any(f => t.Namespace == f || t.Namespace!.StartsWith(f + ".")))
            .Select(t => t.FullName)
            .ToArray();

        Assert.Empty(loose);
    }
}
