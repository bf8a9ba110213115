using Blocktide.Engine;

namespace Blocktide.Game.Tests;

/// <summary>Every game test starts from an empty world; the world and the managers are process-wide.</summary>
[Collection(GameWorldCollection.Name)]
public abstract class GameTest : IDisposable
{
    protected GameTest() => World.Reset();

    public void Dispose() => World.Reset();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldCollection
{
    public const string Name = "GameWorld";
}
