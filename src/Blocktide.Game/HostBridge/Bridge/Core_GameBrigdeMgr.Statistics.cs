namespace Blocktide.Game.Bridge;

// Statistics events for the host; event names are in CAdjustEvent.
public static partial class Core_GameBrigdeMgr
{
    public static void Statics512(string eventName, string? ebk1 = null, string? ebk2 = null,
        IReadOnlyDictionary<string, string>? expands = null) => Sdk.Statics512(eventName, ebk1, ebk2, expands);

    /// <summary>The level summary event.</summary>
    public static void Statics513(string eventName, string? ebk1 = null, string? ebk2 = null,
        IReadOnlyDictionary<string, string>? expands = null) => Sdk.Statics513(eventName, ebk1, ebk2, expands);

    /// <summary>Rewarded ads the player has watched, as the host counts them.</summary>
    public static int GetRewardAdTime() => Sdk.GetAdTimes();

    /// <summary>Full-screen ads shown, as the host counts them.</summary>
    public static int GetFullAdTime() => Sdk.GetFullAdTimes();
}
