using Blocktide.Game.Startup;

namespace Blocktide.Game.Tests;

/// <summary>
/// Every game test starts from an empty world, an empty event bus and fresh game singletons; all of them are
/// process-wide, so these tests run one at a time.
/// </summary>
[Collection(GameWorldCollection.Name)]
public abstract class GameTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    /// <summary>The random source's seed at the start of every test.</summary>
    public const int Seed = 1234;

    protected GameTest() => ResetAll();

    public virtual void Dispose() => ResetAll();

    private static void ResetAll() => GameWorld.Reset(seed: Seed);
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldCollection
{
    public const string Name = "GameWorld";
}
