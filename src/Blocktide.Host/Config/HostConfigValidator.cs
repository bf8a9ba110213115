/*
 * Checks a deserialized configuration part by part, so that bad settings cost only themselves and
 * not the start of the host. Validate runs one helper per part, changes the configuration it was
 * given and returns that same object. Refused values are logged through Report rather than thrown,
 * and then take one of three ways out: the default, removal from their list, or null. Inside a
 * reward band null means that the table is inherited, which is why band tables are cleared and not
 * filled from the defaults.
 */
using System.Text.Json.Nodes;
using Blocktide.Engine;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Config;

/// <summary>
/// Replaces every value of a configuration that the host cannot use by its default, logging what was wrong.
/// Reward tables of a band that are unusable are dropped, so the band takes them from the band before.
/// </summary>
internal static class HostConfigValidator
{
    /// <summary>
    /// A JSON null can leave any of these parts null whatever its declared type, so the helpers
    /// accept null. Parts of the defaults may end up in the result by reference, so pass a defaults
    /// object that nothing else changes.
    /// </summary>
    public static HostConfig Validate(HostConfig config, HostConfig defaults)
    {
        config.CrashReportingId ??= defaults.CrashReportingId;
        config.Ads = ValidAds(config.Ads, defaults.Ads);
        config.Ab = ValidAb(config.Ab, defaults.Ab);
        config.Balances = ValidBalances(config.Balances, defaults.Balances);
        config.PieceCounts = ValidPieceCounts(config.PieceCounts, defaults.PieceCounts);
        config.Bands = ValidBands(config.Bands, defaults.Bands);
        config.Forced = ValidForced(config.Forced);
        return config;
    }

    /// <summary>The most a roll may pay of any kind, in its own unit; far above any prize, and within whole numbers.</summary>
    public const double MaxRollAmount = 10_000_000;

    /// <summary>
    /// Takes no defaults: a forced outcome that fails its check becomes null, which leaves the
    /// weighted roll in charge. A box list with no usable card also becomes null, since there would
    /// be nothing to deal.
    /// </summary>
    private static ForcedOutcomes ValidForced(ForcedOutcomes? forced)
    {
        if (forced == null) return new();
        const string name = "forced";
        if (forced.Slot != null && !IsValidEntry(name, "slot", forced.Slot)) forced.Slot = null;
        if (forced.Box?.Where(e => IsValidEntry(name, "box", e)).ToList() is { } box)
            forced.Box = box.Count > 0 ? box : null;
        // An unset index does not match the pattern and passes silently; 7 is kept, while 8 and -1
        // are reported and cleared.
        if (forced.SpinIndex is { } index and not (>= 0 and < SpinConfig.SegmentCount))
        {
            Report($"forced.spinIndex = {index} names no segment; the wheel spins as usual");
            forced.SpinIndex = null;
        }
        return forced;
    }

    private static void Report(string message) => Log.Error($"Host: host configuration: {message}");

    /// <summary>
    /// Both ends count as valid; NaN fails the comparison and is refused.
    /// </summary>
    private static bool IsChance(double value) => value is >= 0 and <= 1;

    private static AdSettings ValidAds(AdSettings? ads, AdSettings defaults)
    {
        if (ads == null) return defaults;
        ads.FillRate = Checked("ads.fillRate", ads.FillRate, IsChance, defaults.FillRate);
        ads.FailureRate = Checked("ads.failureRate", ads.FailureRate, IsChance, defaults.FailureRate);
        ads.RewardedSeconds = Checked("ads.rewardedSeconds", ads.RewardedSeconds, IsDuration, defaults.RewardedSeconds);
        ads.FullScreenSeconds = Checked("ads.fullScreenSeconds", ads.FullScreenSeconds, IsDuration, defaults.FullScreenSeconds);
        ads.HeadlessSeconds = Checked("ads.headlessSeconds", ads.HeadlessSeconds, IsDuration, defaults.HeadlessSeconds);
        return ads;

        static bool IsDuration(double seconds) => seconds is >= 0 and <= 600;
    }

    /// <summary>
    /// The fallback is returned unchecked, so the defaults must themselves be in range.
    /// </summary>
    private static double Checked(string name, double value, Func<double, bool> isValid, double fallback)
    {
        if (isValid(value)) return value;
        Report($"{name} = {value} is out of range; using {fallback}");
        return fallback;
    }

    private static Dictionary<string, JsonObject> ValidAb(
        Dictionary<string, JsonObject>? ab, Dictionary<string, JsonObject> defaults)
    {
        if (ab == null) return defaults;
        // ToList completes the search before Remove changes the dictionary. A null written in a
        // later layer replaces the key's object during the merge, so that key ends up here and is
        // removed, not restored from the defaults.
        foreach (var key in ab.Where(pair => pair.Value == null).Select(pair => pair.Key).ToList())
        {
            Report($"ab.{key} is empty; the game will use its own defaults for it");
            ab.Remove(key);
        }
        return ab;
    }

    /// <summary>
    /// Only a null list brings back the defaults; an empty list, or one with every rule refused,
    /// leaves no rules. An invalid rule does not use up its type, so a later valid one for that
    /// type still counts.
    /// </summary>
    private static List<BalanceRule> ValidBalances(List<BalanceRule>? rules, List<BalanceRule> defaults)
    {
        if (rules == null) return defaults;
        var valid = new List<BalanceRule>();
        foreach (var rule in rules)
        {
            // A threshold of zero would let a redeem be paid again and again from nothing.
            if (rule == null || !HostCodes.IsKnown(rule.Type) || rule.NeedCount <= 0 || rule.RewardCount < 0)
                Report($"balance rule for type {rule?.Type} is invalid and ignored");
            else if (valid.Any(r => r.Type == rule.Type))
                Report($"balance rule for type {rule.Type} is listed twice; the first one counts");
            else
                valid.Add(rule);
        }
        return valid;
    }

    /// <summary>
    /// Starts from a copy, leaving the defaults untouched, and accepts only types the defaults
    /// already list. A count of 1000 is taken; 0 or 1001 is reported and the default stays.
    /// </summary>
    private static Dictionary<int, int> ValidPieceCounts(Dictionary<int, int>? counts, Dictionary<int, int> defaults)
    {
        var valid = new Dictionary<int, int>(defaults);
        foreach (var (type, count) in counts ?? [])
        {
            if (valid.ContainsKey(type) && count is > 0 and <= 1000) valid[type] = count;
            else Report($"pieceCounts {type} = {count} is invalid and ignored");
        }
        return valid;
    }

    /// <summary>
    /// Sorts by starting level because a band inherits from the one before it. The sort is stable,
    /// so bands with equal levels keep their file order.
    /// </summary>
    private static List<RewardBand> ValidBands(List<RewardBand>? bands, List<RewardBand> defaults)
    {
        var usable = bands?.Where(b => b != null).ToList() ?? [];
        if (usable.Count == 0)
        {
            Report("no reward bands; using the built-in ones");
            return defaults;
        }
        foreach (var band in usable) ValidBand(band);
        return usable.OrderBy(b => b.FromLevel).ToList();
    }

    /// <summary>
    /// Null tables are skipped silently, as they already mean inheritance. Block ratios are judged
    /// as a whole: one bad number drops all six.
    /// </summary>
    private static void ValidBand(RewardBand band)
    {
        var name = $"band from level {band.FromLevel}";
        if (band.BlockRatio is { } ratio && !(IsChance(ratio.DollorRatio) && IsChance(ratio.CoinRatio) && IsChance(ratio.GiftRatio)
                && ratio.DollorMaxNum >= 0 && ratio.CoinMaxNum >= 0 && ratio.GiftMaxNum >= 0))
            band.BlockRatio = Dropped<BlockRatioConfig>(name, "blockRatio");
        if (band.BlockDollar is { } dollar && !IsRange(dollar.Min, dollar.Max))
            band.BlockDollar = Dropped<AmountRange>(name, "blockDollar");
        if (band.BlockCoin is { } coin && !IsRange(coin.Min, coin.Max))
            band.BlockCoin = Dropped<AmountRange>(name, "blockCoin");
        if (band.NeedRewardChance is { } chance && !IsChance(chance))
        {
            Report($"{name}: needRewardChance = {chance} is out of range; the previous band's is used");
            band.NeedRewardChance = null;
        }
        // One bad unit, or an empty list, drops the whole list, unlike the reward tables below,
        // which lose only their bad entries.
        if (band.DoubleUnits != null && !(band.DoubleUnits.Count > 0
                && band.DoubleUnits.All(u => u != null && u.Value is > 0 and <= MaxDoubleUnit && u.Weight > 0 && double.IsFinite(u.Weight))))
            band.DoubleUnits = Dropped<List<WeightedValue>>(name, "doubleUnits");
        band.Slot = ValidTable(name, "slot", band.Slot);
        band.Gift = ValidTable(name, "gift", band.Gift);
        band.Box = ValidTable(name, "box", band.Box);
        band.Chip = ValidTable(name, "chip", band.Chip);
        band.Luck = ValidTable(name, "luck", band.Luck);
        if (band.Spin != null && !IsValidSpin(name, band.Spin))
            band.Spin = Dropped<SpinConfig>(name, "spin");
    }

    private const double MaxDoubleUnit = 100;

    /// <summary>
    /// Returns null so that a caller can report and clear a table in one assignment.
    /// </summary>
    private static T? Dropped<T>(string band, string table) where T : class
    {
        Report($"{band}: {table} is invalid; the previous band's {table} is used");
        return null;
    }

    /// <summary>
    /// Equal ends are allowed and give a fixed amount; 0 to 0 passes too, so entries that leave out
    /// their amounts stay valid.
    /// </summary>
    private static bool IsRange(double min, double max) =>
        double.IsFinite(min) && double.IsFinite(max) && min >= 0 && min <= max && max <= MaxRollAmount;

    private static List<RewardEntry>? ValidTable(string band, string table, List<RewardEntry>? entries)
    {
        if (entries == null) return null;
        // ToList makes each entry be checked, and so reported, once. Dropping an entry raises the
        // share of the rest: with weights 2, 1 and 1, losing the first takes the others from a
        // quarter to a half each.
        var valid = entries.Where(e => IsValidEntry(band, table, e)).ToList();
        return valid.Count > 0 ? valid : Dropped<List<RewardEntry>>(band, table);
    }

    /// <summary>
    /// Logs the refusal itself, so callers need not report the entry again. The code for nothing is
    /// accepted beside the known kinds.
    /// </summary>
    private static bool IsValidEntry(string band, string table, RewardEntry? entry)
    {
        var valid = entry != null && (entry.Type == HostCodes.Empty || HostCodes.IsKnown(entry.Type))
            && entry.Weight > 0 && double.IsFinite(entry.Weight) && IsRange(entry.Min, entry.Max) && IsChance(entry.BigChance);
        if (!valid) Report($"{band}: an entry of {table} (type {entry?.Type}) is invalid and ignored");
        return valid;
    }

    /// <summary>
    /// All or nothing, because weights and segments are matched by position and removing one would
    /// shift the others. A single weight may be 0, but the sum must be positive or no segment could
    /// be drawn.
    /// </summary>
    private static bool IsValidSpin(string band, SpinConfig spin) =>
        spin.IndexWeights is { Count: SpinConfig.SegmentCount } weights
        && weights.All(w => w >= 0 && double.IsFinite(w)) && weights.Sum() > 0
        && spin.Segments is { Count: SpinConfig.SegmentCount } segments
        && segments.All(s => s is { Count: > 0 } && s.All(e => IsValidEntry(band, "spin", e)));
}
