// TEMPORARY: stand-ins for the frame services that arrive with the start-up and audio work; deleted on merge.
using Blocktide.Engine;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Frame;

public enum GameState { Game = 1, GiftBox = 2, Complete = 3, Slot = 4, Loading = 5, Home = 6, None = 7 }

public sealed class CGameManager : Component
{
    /// <summary>
    /// Set in Awake, so it is null until then, although its type says otherwise; code that reads it
    /// must run after this component has woken.
    /// </summary>
    public static CGameManager instance { get; private set; } = null!;
    public int HpTime = 300;
    public Sprite? spBg;
    public GameState state { get; set; } = GameState.None;
    public float Dollar, Coin;
    protected override void Awake() => instance = this;
    public void ChangeGameState(GameState s) => state = s;
    /// <summary>
    /// The id is one above the stored value: a stored 0 gives level 1.
    /// </summary>
    public int GetCurLevelId() => StoredKeys.Level.Read() + 1;
    /// <summary>
    /// Overwrites both cached amounts with the bridge's counts. GetDollar and GetCoin call it
    /// first, so reading either one refreshes both.
    /// </summary>
    public void RefreshMoney()
    {
        Dollar = Bridge.Core_GameBrigdeMgr.GetPayInfos(Bridge.Quarvix.SlotType.Dollor).collectCount;
        Coin = Bridge.Core_GameBrigdeMgr.GetPayInfos(Bridge.Quarvix.SlotType.Coin).collectCount;
    }
    public float GetDollar() { RefreshMoney(); return Dollar; }
    public float GetCoin() { RefreshMoney(); return Coin; }
    /// <summary>
    /// Lowers the cached amount for display at once and reports the spending to the bridge as a
    /// negative reward.
    /// </summary>
    public void UseDollar(float value) { Dollar -= value; Bridge.Core_GameBrigdeMgr.AddRewardCount(Bridge.Quarvix.SlotType.Dollor, -value); }
    public void UseCoin(float value) { Coin -= value; Bridge.Core_GameBrigdeMgr.AddRewardCount(Bridge.Quarvix.SlotType.Coin, -value); }
}

public sealed class CAudioManager : Component
{
    public static CAudioManager Instance { get; private set; } = null!;
    public IAudioClip? CurrentBGM { get; private set; }
    protected override void Awake() => Instance = this;
    public void SetBGMVolume(int volume) => StoredKeys.BGM.Write(volume);
    public void SetSFXVolume(int volume) => StoredKeys.SFX.Write(volume);
    /// <summary>
    /// A null clip leaves the current music as it is, so a failed LoadClip can be passed straight
    /// in.
    /// </summary>
    public void PlayBGM(IAudioClip? clip) { if (clip != null) CurrentBGM = clip; }
    /// <summary>
    /// Only a missing asset becomes null; other loading errors still reach the caller.
    /// </summary>
    public IAudioClip? LoadClip(string clipName) { try { return World.Assets.LoadAudio("Audios/" + clipName); } catch (Engine.Assets.AssetNotFoundException) { return null; } }
}

public enum LocalizationEventType { ChangeLanguage = 0 }

public static class CLocalization
{
    public static int curLanguage { get; private set; } = 10;
    public static string GetValue(string key) => key;
    /// <summary>
    /// The language is set before the broadcast, so listeners that read curLanguage already see the
    /// new one.
    /// </summary>
    public static void SetLanguage(int language) { curLanguage = language; CLocalizationEvent.BroadCast(LocalizationEventType.ChangeLanguage); }
}

public static class CLocalizationEvent
{
    /// <summary>
    /// One delegate serves the single event type, and it is null while nobody listens, hence the
    /// conditional call in BroadCast.
    /// </summary>
    private static CallBack? _change;
    public static void AddListener(LocalizationEventType type, CallBack callBack) => _change += callBack;
    public static void RemoveListener(LocalizationEventType type, CallBack callBack) => _change -= callBack;
    public static void BroadCast(LocalizationEventType type) => _change?.Invoke();
}
