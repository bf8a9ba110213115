using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Startup;

/// <summary>
/// The game's process-wide state in one place. The managers, the event bus and the host bridge live for the whole
/// process; whatever builds the game more than once in one process (tests, the bot, the tools) starts each time
/// from <see cref="Reset"/>, so nothing of one run leaks into the next.
/// </summary>
public static class GameWorld
{
    /// <summary>
    /// Tears down the engine world and every static of the game, then starts an empty world over
    /// <paramref name="assets"/> and <paramref name="settings"/>; <paramref name="seed"/> seeds the random source.
    /// </summary>
    public static void Reset(AssetStore? assets = null, ISettingsStore? settings = null, int? seed = null)
    {
        // A load of the board's pictures still running reads the old world's assets: it ends first.
        CTextureLib.FinishLoading();
        World.Reset(assets, settings);
        PBroadcast.Reset();
        UiSound.Player = null;
        CLocalization.Reset();
        CLocalizationEvent.Reset();
        PUtil.Reset();
        HostBridgeState.Reset();
        GameWallet.Reset();
        CLevelManager.Reset();
        RedeemHistory.Reset();
        CAdItem.Reset();
        CUIGame.isComplete = false;
        DevMode.Enabled = false;
        ScreenAspect.Reset();
        if (seed is { } value) RandomSource.Seed(value);
    }
}
