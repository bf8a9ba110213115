using Blocktide.Engine;

namespace Blocktide.Engine.Tests;

/// <summary>Every engine test starts from an empty world; the world is process-wide, so these tests run one at a time.</summary>
[Collection(WorldCollection.Name)]
public abstract class WorldTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected WorldTest() => World.Reset();

    public void Dispose() => World.Reset();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
