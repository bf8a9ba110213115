using Blocktide.Engine;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests;

/// <summary>
/// Every game test starts from an empty world and an empty event bus; the world, the bus and the managers are
/// process-wide, so these tests run one at a time.
/// </summary>
[Collection(GameWorldCollection.Name)]
public abstract class GameTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected GameTest() => ResetGame();

    public void Dispose() => ResetGame();

    // Destroying the scene also clears the managers' singletons.
    private static void ResetGame()
    {
        World.Reset();
        PBroadcast.ResetForTests();
        UiSound.Player = null;
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldCollection
{
    public const string Name = "GameWorld";
}
