using Blocktide.Engine;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests;

/// <summary>
/// Every game test starts from an empty world, an empty event bus and fresh game singletons; all of them are
/// process-wide, so these tests run one at a time. Destroying the scene also clears the managers' singletons.
/// </summary>
[Collection(GameWorldCollection.Name)]
public abstract class GameTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected GameTest() => ResetAll();

    public virtual void Dispose() => ResetAll();

    private static void ResetAll()
    {
        World.Reset();
        PBroadcast.ResetForTests();
        UiSound.Player = null;
        CLocalization.ResetForTests();
        CLocalizationEvent.ResetForTests();
        PUtil.Reset();
        SdkTestState.Reset();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldCollection
{
    public const string Name = "GameWorld";
}
