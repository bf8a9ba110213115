using System.Reflection;
using Blocktide.Game.Frame;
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

    // Screens are handed the running game as they open; a static holder of it below the composition root would be
    // a door around that, for screens and for anything else.
    [Fact]
    public void Only_the_composition_root_holds_the_session_in_a_static()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var holders = typeof(GameWorld).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("Blocktide.Game.Startup") != true)
            .SelectMany(t => t.GetFields(Statics).Select(f => (t, f.Name, Type: f.FieldType))
                .Concat(t.GetProperties(Statics).Select(p => (t, p.Name, Type: p.PropertyType))))
            .Where(m => typeof(IGameSession).IsAssignableFrom(m.Type))
            .Select(m => $"{m.t.FullName}.{m.Name}")
            .ToArray();

        Assert.Empty(holders);
    }
}
