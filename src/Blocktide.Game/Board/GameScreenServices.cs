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
    }

    private static void PlayFile(string name) => UiSound.Play(BoardAudio.Load(name));
}
