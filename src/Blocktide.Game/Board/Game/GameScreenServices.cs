using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// What the game screen asks of the game manager, the audio and the haptics, in one place that board tests can
/// replace. By default each member goes to the real manager, or to the host directly when no game manager runs
/// (board tests build the game screen alone).
/// </summary>
public static class GameScreenServices
{
    /// <summary>
    /// The manager's background picture of the game screen; when the menu has not chosen one yet (the first launch
    /// opens level 1 directly), the stored level's. Null keeps the template's.
    /// </summary>
    public static Sprite? Background =>
        CGameManager.instance is { } manager ? manager.spBg ?? Progress.CUIMainMenu.BoardBackgroundFor(Progress.StoredKeys.Level.Read()) : null;

    /// <summary>The wallet's dollar balance.</summary>
    public static Func<float> GetDollar { get; set; } = WalletDollar;

    /// <summary>The wallet's coin balance.</summary>
    public static Func<float> GetCoin { get; set; } = WalletCoin;

    /// <summary>Vibrates at a strength level (0 to 3), when the player allows it.</summary>
    public static Action<int> Shake { get; set; } = CUtil.Shake;

    /// <summary>Plays a sound by its name under "Audios/".</summary>
    public static Action<string> PlayNamed { get; set; } = PlayFile;

    /// <summary>The game state becomes "in a level".</summary>
    public static Action EnterGameState { get; set; } = EnterGame;

    /// <summary>The game state becomes "level won".</summary>
    public static Action EnterCompleteState { get; set; } = EnterComplete;

    /// <summary>Spends dollars from the wallet; a negative amount credits them.</summary>
    public static Action<float> UseDollar { get; set; } = SpendDollar;

    /// <summary>Spends coins from the wallet; a negative amount credits them.</summary>
    public static Action<float> UseCoin { get; set; } = SpendCoin;

    /// <summary>Back to the built-in behaviour; tests call this between cases.</summary>
    public static void Reset()
    {
        GetDollar = WalletDollar;
        GetCoin = WalletCoin;
        Shake = CUtil.Shake;
        PlayNamed = PlayFile;
        EnterGameState = EnterGame;
        EnterCompleteState = EnterComplete;
        UseDollar = SpendDollar;
        UseCoin = SpendCoin;
    }

    /// <summary>A level starts: the manager's "level passed" flag is cleared.</summary>
    public static void ClearPassLevel()
    {
        if (CGameManager.instance is { } manager) manager.passLevel = false;
    }

    private static float WalletDollar() =>
        CGameManager.instance?.GetDollar() ?? Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount;

    private static float WalletCoin() =>
        CGameManager.instance?.GetCoin() ?? Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount;

    private static void EnterGame() => CGameManager.instance?.ChangeGameState(GameState.Game);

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
