using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// What the game screen needs from the game manager, the audio manager and the presentation helpers, which are
/// built separately. Each member defaults to the narrowest honest behaviour (the host's own balances, the sound
/// file of that name, no vibration); those managers install the real ones as they land.
/// </summary>
public static class GameScreenServices
{
    /// <summary>The manager's background picture of the game screen; null keeps the template's.</summary>
    public static Sprite? Background { get; set; }

    /// <summary>The manager's flag that the level was passed (cleared when a level starts).</summary>
    public static bool passLevel { get; set; }

    /// <summary>The wallet's dollar balance.</summary>
    public static Func<float> GetDollar { get; set; } = () => Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount;

    /// <summary>The wallet's coin balance.</summary>
    public static Func<float> GetCoin { get; set; } = () => Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount;

    /// <summary>Vibrates the phone at a strength level (0 to 3). Silent until the presentation helpers exist.</summary>
    public static Action<int> Shake { get; set; } = _ => { };

    /// <summary>Plays a sound by its name under "Audios/".</summary>
    public static Action<string> PlayNamed { get; set; } = PlayFile;

    /// <summary>The game state becomes "in a level".</summary>
    public static Action EnterGameState { get; set; } = () => { };

    /// <summary>The game state becomes "level won".</summary>
    public static Action EnterCompleteState { get; set; } = EnterComplete;

    /// <summary>Spends dollars from the wallet; a negative amount credits them.</summary>
    public static Action<float> UseDollar { get; set; } = SpendDollar;

    /// <summary>Spends coins from the wallet; a negative amount credits them.</summary>
    public static Action<float> UseCoin { get; set; } = SpendCoin;

    /// <summary>Back to the built-in behaviour; tests call this between cases.</summary>
    public static void Reset()
    {
        Background = null;
        passLevel = false;
        GetDollar = () => Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount;
        GetCoin = () => Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount;
        Shake = _ => { };
        PlayNamed = PlayFile;
        EnterGameState = () => { };
        EnterCompleteState = EnterComplete;
        UseDollar = SpendDollar;
        UseCoin = SpendCoin;
    }

    private static void EnterComplete() => CGameManager.instance?.ChangeGameState(GameState.Complete);

    // Without the game manager the host's balance is changed directly, as the manager itself would.
    private static void SpendDollar(float amount)
    {
        if (CGameManager.instance is { } manager) manager.UseDollar(amount);
        else Core_GameBrigdeMgr.AddRewardCount(SlotType.Dollor, -amount);
    }

    private static void SpendCoin(float amount)
    {
        if (CGameManager.instance is { } manager) manager.UseCoin(amount);
        else Core_GameBrigdeMgr.AddRewardCount(SlotType.Coin, -amount);
    }

    private static void PlayFile(string name) => UiSound.Play(BoardAudio.Load(name));
}
