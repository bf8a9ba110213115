/*
 * Fixes the names, defaults and reading rules of the settings that the game stores. Renaming a key
 * or changing its default would alter what existing players see, so a table lists each integer key
 * with both. The remaining tests cover values that depend on culture, times kept as tick text, and
 * flags whose presence is what counts. Several check World.Settings directly, so the stored form
 * is tested and not just the round trip.
 */
using System.Globalization;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Storage;

public sealed class StoredKeysTests : GameTest
{
    /// <summary>
    /// One minute before midnight, local time: a shift to UTC in zones behind it, or any rounding
    /// up, would change the date in the slot keys.
    /// </summary>
    private static readonly DateTime Day = new(2024, 3, 5, 23, 59, 0, DateTimeKind.Local);

    /// <summary>
    /// Each row gives the key, its exact stored name and its default. Keys built from a level, day
    /// or placement appear with one sample argument, such as 12 giving "Guide12".
    /// </summary>
    public static TheoryData<StoredInt, string, int> IntKeys => new()
    {
        { StoredKeys.Level, "Level", 0 },
        { StoredKeys.Hp, "Hp", 5 },
        { StoredKeys.HpTime, "HpTime", 300 },
        { StoredKeys.BGM, "BGM", 1 },
        { StoredKeys.SFX, "SFX", 1 },
        { StoredKeys.Vibration, "Vibration", 1 },
        { StoredKeys.StarCount, "StarCount", 0 },
        { StoredKeys.LastTarget, "LastTarget", 0 },
        { StoredKeys.CurTarget, "CurTarget", 3 },
        { StoredKeys.BoxTarget, "BoxTarget", 4 },
        { StoredKeys.PlayBoom, "PlayBoom", 3 },
        { StoredKeys.PlayRocket, "PlayRocket", 3 },
        { StoredKeys.PlayColorBall, "PlayColorBall", 3 },
        { StoredKeys.GameRocket, "GameRocket", 3 },
        { StoredKeys.GameHammer, "GameHammer", 3 },
        { StoredKeys.GameShuffle, "GameShuffle", 3 },
        { StoredKeys.UseBoom, "UseBoom", 0 },
        { StoredKeys.UseRocket, "UseRocket", 0 },
        { StoredKeys.UseColorBall, "UseColorBall", 0 },
        { StoredKeys.HasTips, "HasTips", 0 },
        { StoredKeys.ad_first_open, "ad_first_open", 0 },
        { StoredKeys.Guide(12), "Guide12", 0 },
        { StoredKeys.IsFail(4), "IsFail4", 0 },
        { StoredKeys.Slot(Day), "2024-03-05Slot", 1 },
        { StoredKeys.SlotMore(Day), "2024-03-05SlotMore", 1 },
        { StoredKeys.PlacementCount("fl2"), "fl2count", 0 },
        { StoredKeys.PlacementFirstCount("fl2"), "fl2countfirst", 0 },
    };

    [Theory]
    [MemberData(nameof(IntKeys))]
    public void An_absent_key_reads_its_default_and_a_written_value_reads_back(StoredInt key, string name, int defaultValue)
    {
        Assert.Equal(name, key.Name);
        Assert.Equal(defaultValue, key.Read());
        // Checked after the read, so it also shows that reading a default doesn't store it.
        Assert.False(key.IsPresent);

        // Adding 7 keeps the written value different from the default; Hp, for example, goes from
        // 5 to 12.
        key.Write(defaultValue + 7);

        Assert.Equal(defaultValue + 7, key.Read());
        Assert.Equal(defaultValue + 7, Engine.World.Settings.GetInt(name));
    }

    /// <summary>
    /// The region doesn't matter, as de-AT still gives German, and a language without a match, here
    /// zh-CN, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh-CN", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    public void Language_defaults_to_the_user_interface_language(string culture, int expected)
    {
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            Assert.Equal(expected, StoredKeys.Language.Read());
        }
        finally
        {
            // The culture outlives the test, so it is restored even when the assertion fails.
            CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void The_day_of_a_slot_key_is_gregorian_whatever_the_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Thai culture uses the Buddhist calendar, in which 2024 is 2567. A key formatted with
            // the current culture would change its name with the player's locale.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            Assert.Equal("2024-03-05Slot", StoredKeys.Slot(Day).Name);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void An_absent_DateTime_reads_zero_and_lies_the_largest_whole_number_of_seconds_ago()
    {
        Assert.Equal("0", StoredKeys.DateTime.Read());
        Assert.Equal(0, StoredKeys.DateTime.ReadTicks());
        // Tick 0 is the start of year 1, over 60 billion seconds ago, so the result is capped at
        // int.MaxValue, about 2.1 billion.
        Assert.Equal(int.MaxValue, StoredKeys.DateTime.SecondsSince(DateTime.Now));
    }

    [Fact]
    public void Elapsed_seconds_are_truncated_from_the_stored_ticks()
    {
        var now = new DateTime(2025, 6, 1, 12, 0, 0);
        StoredKeys.DateTime.Write(now.AddSeconds(-90.9));

        Assert.Equal(now.AddSeconds(-90.9).Ticks.ToString(CultureInfo.InvariantCulture), StoredKeys.DateTime.Read());
        Assert.Equal(90, StoredKeys.DateTime.SecondsSince(now));
        // Truncation goes towards zero in both directions: 90.9 gives 90, and a start 9.5 seconds
        // in the future gives -9, not -10.
        Assert.Equal(-9, TickTime.ElapsedSeconds(now.AddSeconds(9.5).Ticks, now.Ticks));
        // Plain subtraction of these extremes would wrap round to 1 tick; the result must be held
        // at int.MinValue instead.
        Assert.Equal(int.MinValue, TickTime.ElapsedSeconds(long.MaxValue, long.MinValue));
    }

    [Fact]
    public void A_stored_time_that_is_not_a_number_is_logged_and_read_as_absent()
    {
        Engine.World.Settings.SetString("DateTime", "yesterday");
        Engine.World.Settings.SetString("FreeItemCD", "12x");
        using var log = new LogCapture();

        // Unreadable text behaves like a missing key, and what that means differs by key: the
        // longest possible wait for DateTime, null for FreeItemCD. "12x" shows that leading digits
        // aren't accepted on their own. Each bad value logs one error.
        Assert.Equal(int.MaxValue, StoredKeys.DateTime.SecondsSince(DateTime.Now));
        Assert.Null(StoredKeys.FreeItemCD.ReadTicks());
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void Flags_are_present_once_set_and_store_one()
    {
        Assert.False(StoredKeys.FirstInitGame.IsPresent);

        StoredKeys.FirstInitGame.Set();

        Assert.True(StoredKeys.FirstInitGame.IsPresent);
        Assert.Equal(1, Engine.World.Settings.GetInt("FirstInitGame"));
        StoredKeys.FirstInitGame.Delete();
        Assert.False(StoredKeys.FirstInitGame.IsPresent);
    }
}
