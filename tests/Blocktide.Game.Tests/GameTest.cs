using Blocktide.Engine;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests;

/// <summary>Every game test starts from an empty world and fresh managers; they are process-wide, so tests run one at a time.</summary>
[Collection(GameWorldCollection.Name)]
public abstract class GameTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected GameTest() => ResetAll();

    public void Dispose() => ResetAll();

    private static void ResetAll()
    {
        World.Reset();
        SdkTestState.Reset();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldCollection
{
    public const string Name = "GameWorld";
}
