using System.Globalization;

namespace Blocktide.Game.Storage;

/// <summary>
/// Every key the game keeps in the settings store, with its type and the default its readers assume.
/// Game code reads and writes progress only through these, e.g. <c>StoredKeys.Hp.Read()</c>.
/// </summary>
public static class StoredKeys
{
    public const int BoosterDefault = 3;

    // Names the host bridge reads and writes under directly.
    public const string FirstOpenName = "ad_first_open";
    public const string PlayTimeName = "sdk_time_key";
    public const string PlacementCountSuffix = "count";
    public const string PlacementFirstSuffix = "first";

    // ---- level and lives ----
    /// <summary>Index of the level to play, from 0; the level shown is this + 1.</summary>
    public static readonly StoredInt Level = new("Level", 0);
    public static readonly StoredInt Hp = new("Hp", 5);
    /// <summary>Seconds left until the next life.</summary>
    public static readonly StoredInt HpTime = new("HpTime", 300);
    /// <summary>The moment up to which <see cref="HpTime"/> is accounted.</summary>
    public static readonly StoredTicks DateTime = new("DateTime", "0");

    // ---- settings ----
    public static readonly StoredInt BGM = new("BGM", 1);
    public static readonly StoredInt SFX = new("SFX", 1);
    /// <summary>How loud the music is while it is on (<see cref="BGM"/> 1), in per cent.</summary>
    public static readonly StoredInt BGMLevel = new("BGMLevel", 100);
    /// <summary>How loud the effects are while they are on (<see cref="SFX"/> 1), in per cent.</summary>
    public static readonly StoredInt SFXLevel = new("SFXLevel", 100);
    public static readonly StoredInt Vibration = new("Vibration", 1);
    /// <summary>1 when the player asked for less motion: no screen shakes or bobbing, fewer particles.</summary>
    public static readonly StoredInt ReduceMotion = new("ReduceMotion", 0);
    public static readonly StoredInt Language = new("Language", SystemLanguage.Device);

    // ---- stars and boxes ----
    public static readonly StoredInt StarCount = new("StarCount", 0);
    public static readonly StoredInt LastTarget = new("LastTarget", 0);
    public static readonly StoredInt CurTarget = new("CurTarget", 3);
    public static readonly StoredInt BoxTarget = new("BoxTarget", 4);

    // ---- owned boosters and props ----
    public static readonly StoredInt PlayBoom = new("PlayBoom", BoosterDefault);
    public static readonly StoredInt PlayRocket = new("PlayRocket", BoosterDefault);
    public static readonly StoredInt PlayColorBall = new("PlayColorBall", BoosterDefault);
    public static readonly StoredInt GameRocket = new("GameRocket", BoosterDefault);
    public static readonly StoredInt GameHammer = new("GameHammer", BoosterDefault);
    public static readonly StoredInt GameShuffle = new("GameShuffle", BoosterDefault);

    // ---- boosters selected for the next level start (1 selected) ----
    public static readonly StoredInt UseBoom = new("UseBoom", 0);
    public static readonly StoredInt UseRocket = new("UseRocket", 0);
    public static readonly StoredInt UseColorBall = new("UseColorBall", 0);

    // ---- tutorial ----
    public static readonly StoredInt HasTips = new("HasTips", 0);

    // ---- first launch and redeem ----
    public static readonly StoredFlag FirstInitGame = new("FirstInitGame");
    /// <summary>Redeem history, newest first: JSON {"target":[ records ]}.</summary>
    public static readonly StoredString Histroy = new("Histroy");

    // ---- materia ----
    public static readonly StoredTicks MateriaCD = new("MateriaCD");
    /// <summary>JSON {"target":[ rewards ]}.</summary>
    public static readonly StoredString MateriaBubble = new("MateriaBubble");
    /// <summary>JSON {"target":[ rewards ]}.</summary>
    public static readonly StoredString MateriaLucky = new("MateriaLucky");
    public static readonly StoredTicks MateriaRefreshCD = new("MateriaRefreshCD");
    /// <summary>Day of the month of the last materia visit; 0 when absent.</summary>
    public static readonly StoredInt LastDay = new("LastDay", 0);

    // ---- free item, review, slot ----
    public static readonly StoredTicks FreeItemCD = new("FreeItemCD");
    public static readonly StoredFlag Free2Get = new("Free2Get");
    public static readonly StoredFlag InAppReview = new("InAppReview");
    public static readonly StoredFlag OnceMoreSlot = new("OnceMoreSlot");
    public static readonly StoredFlag FirstClaim = new("FirstClaim");

    // ---- advertisements and play time ----
    public static readonly StoredInt ad_first_open = new(FirstOpenName, 0);
    /// <summary>Accumulated play time in seconds.</summary>
    public static readonly StoredFloat sdk_time_key = new(PlayTimeName, 0f);

    // ---- composed keys ----
    /// <summary>1 once the tutorial of the level with that <c>levelId</c> is finished.</summary>
    public static StoredInt Guide(int levelId) => new("Guide" + levelId, 0);

    /// <summary>1 once the level of that stored <see cref="Level"/> value has been failed.</summary>
    public static StoredInt IsFail(int level) => new("IsFail" + level, 0);

    /// <summary>Ordinal of the next slot machine show on that local day.</summary>
    public static StoredInt Slot(System.DateTime localDate) => new(DayKey(localDate) + "Slot", 1);

    /// <summary>Ordinal of the next once-more offer on that local day.</summary>
    public static StoredInt SlotMore(System.DateTime localDate) => new(DayKey(localDate) + "SlotMore", 1);

    /// <summary>Display requests of a full-screen placement ("fl1".."fl5") since its last display.</summary>
    public static StoredInt PlacementCount(string eventKey) => new(eventKey + PlacementCountSuffix, 0);

    /// <summary>Displays of a full-screen placement so far.</summary>
    public static StoredInt PlacementFirstCount(string eventKey) => new(eventKey + PlacementCountSuffix + PlacementFirstSuffix, 0);

    // The Gregorian calendar whatever the user's culture, so the key of a day never changes with the locale.
    private static string DayKey(System.DateTime localDate) =>
        localDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
