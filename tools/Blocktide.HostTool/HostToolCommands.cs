/*
 * Parses one command line of the host tool, runs it against the host database and hands back an
 * exit code. Run strips the optional data folder, takes the folder lock for commands that write,
 * opens the database, then picks a handler by command word and argument count. Handlers print
 * results to the output writer, while complaints go to the error writer, mostly through Fail,
 * which adds the usage text. Amounts are typed and shown in a kind's own unit but stored in host
 * units, so they are converted on the way in and out.
 */
using System.Globalization;
using Blocktide.Engine.Storage;
using Blocktide.Host.Ads;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.HostTool;

/// <summary>
/// The commands of the host tool: show balances, add to a balance, list recent statistics events, reset the
/// ledger. Players and testers use it instead of editing the database by hand.
/// </summary>
public static class HostToolCommands
{
    private const int Ok = 0;
    /// <summary>
    /// Covers a malformed command line and also a change the ledger refuses.
    /// </summary>
    private const int UsageError = 1;
    /// <summary>
    /// Returned only when a changing command cannot take the folder lock.
    /// </summary>
    private const int GameRunning = 3;
    /// <summary>
    /// Passed to the ledger with each balance or piece added here.
    /// </summary>
    private const string ToolReason = "host tool";

    /// <summary>
    /// Repeats facts held in code: the command words in Run, the default of 20 in ParseCount and
    /// exit code 3. Change them together.
    /// </summary>
    private const string Usage = """
        usage: blocktide-host [--data FOLDER] COMMAND
          balances                 show every balance and piece collection
          add KIND AMOUNT          add AMOUNT (negative to take away); dollars in dollars, pieces as a count
          events [COUNT]           list the last COUNT statistics events (default 20), newest first
          redeems [COUNT]          list the last COUNT redeem requests (default 20) with their address, newest first
          reset --yes              forget all balances, pieces, counters, requests and events
        FOLDER defaults to the game's data folder (the same one the game finds). add and reset wait until the
        game has closed: while it runs they exit with code 3.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var arguments = args.ToList();
        string? explicitFolder = null;
        var dataOption = arguments.IndexOf("--data");
        // The option may stand anywhere. Removing it and its value leaves the command at index 0:
        // "add --data X coin 5" becomes "add coin 5".
        if (dataOption >= 0)
        {
            if (dataOption + 1 >= arguments.Count) return Fail(error, "--data needs a folder");
            explicitFolder = arguments[dataOption + 1];
            arguments.RemoveRange(dataOption, 2);
        }
        if (arguments.Count == 0) return Fail(error, null);

        var dataFolder = DataFolders.Resolve(explicitFolder);
        // Changes wait until the game has closed: it holds the folder while it runs, and the two must not race.
        var changes = arguments[0] is "add" or "reset";
        // Reading commands take no lock, so they also work during a game. The lock is declared
        // before the database, and disposal runs in reverse, so the database closes before the
        // folder is released.
        using var folderLock = changes ? DataFolderLock.TryTake(dataFolder) : null;
        if (changes && folderLock == null)
        {
            error.WriteLine($"{DataFolderLock.HeldMessage} ({dataFolder}); close it first");
            return GameRunning;
        }

        using var database = HostDatabase.Open(dataFolder);
        var ledger = new HostLedger(database);
        // A known command with the wrong number of arguments fails its guard and falls to the last
        // arm, which prints the usage alone.
        return arguments[0] switch
        {
            "balances" => Balances(ledger, output),
            "add" when arguments.Count == 3 => Add(ledger, arguments[1], arguments[2], output, error),
            "events" when arguments.Count <= 2 => Events(new StatisticsLog(database), arguments.ElementAtOrDefault(1), output, error),
            "redeems" when arguments.Count <= 2 => Redeems(new RedeemLedger(database), arguments.ElementAtOrDefault(1), output, error),
            "reset" when arguments.Count == 2 && arguments[1] == "--yes" => Reset(ledger, output),
            "reset" => Fail(error, "reset forgets everything the host holds; run it as 'reset --yes'"),
            _ => Fail(error, null),
        };
    }

    private static int Balances(HostLedger ledger, TextWriter output)
    {
        var amounts = ledger.Amounts();
        var pieceCounts = HostConfigLoader.BuiltIn().PieceCounts;
        output.WriteLine($"{"kind",-10} {"code",4}  amount");
        // Piece kinds show how much of their set is held. Dollar and coin appear even with no
        // stored amount, as 0; other kinds without one are skipped.
        for (var code = HostCodes.Dollar; code <= HostCodes.LastMateria; code++)
        {
            string shown;
            if (pieceCounts.TryGetValue(code, out var setSize))
                shown = $"{ledger.Pieces(code).Count}/{setSize} pieces";
            else if (amounts.TryGetValue(code, out var amount) || code is HostCodes.Dollar or HostCodes.Coin)
                shown = Shown(code, amount);
            else
                continue;
            output.WriteLine($"{KindNames.NameOf(code),-10} {code,4}  {shown}");
        }
        output.WriteLine($"rewarded ads watched: {ledger.Counter(AdCounters.Rewarded)}, full-screen ads shown: {ledger.Counter(AdCounters.FullScreen)}");
        return Ok;
    }

    private static int Add(HostLedger ledger, string kind, string amountText, TextWriter output, TextWriter error)
    {
        if (!KindNames.TryParse(kind, out var code))
            return Fail(error, $"unknown kind '{kind}'; use a host code 1-25 or one of: {string.Join(", ", KindNames.All)}");
        // Parsing is culture-independent, so "1.5" works everywhere and "1,5" is refused. The
        // finite test is needed because "NaN" and "Infinity" parse successfully.
        if (!double.TryParse(amountText, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !double.IsFinite(amount))
            return Fail(error, $"'{amountText}' is not a number");

        var pieceCounts = HostConfigLoader.BuiltIn().PieceCounts;
        if (pieceCounts.TryGetValue(code, out var setSize))
        {
            if (amount < 0 || amount != Math.Floor(amount)) return Fail(error, "pieces are added as a whole, positive count");
            var held = ledger.Pieces(code);
            // Fills the lowest missing piece numbers first and stops at a full set: with 5 pieces
            // and 0 and 2 held, adding 2 gives 1 and 3, adding 10 gives 1, 3 and 4. The writes
            // happen inside Count's predicate, which tallies the pieces AddPiece accepted.
            var added = Enumerable.Range(0, setSize).Where(p => !held.Contains(p)).Take((int)amount).Count(p => ledger.AddPiece(code, p, ToolReason));
            output.WriteLine($"{KindNames.NameOf(code)}: {held.Count + added}/{setSize} pieces");
            return Ok;
        }

        var change = ledger.Add(code, HostCodes.ToHostUnits(code, amount), ToolReason);
        // A refusal prints the ledger's reason without the usage text, since the command itself
        // was well formed.
        if (change.Outcome == LedgerOutcome.Refused)
        {
            error.WriteLine($"{KindNames.NameOf(code)}: not changed, {change.Refusal}");
            return UsageError;
        }
        output.WriteLine($"{KindNames.NameOf(code)}: {Shown(code, change.Balance)}");
        return Ok;
    }

    private static int Redeems(RedeemLedger redeems, string? countText, TextWriter output, TextWriter error)
    {
        // Null means ParseCount has already reported the error.
        if (ParseCount(countText, error) is not { } count) return UsageError;
        var requests = redeems.Requests(count);
        if (requests.Count == 0) output.WriteLine("no redeem requests");
        foreach (var r in requests)
            output.WriteLine($"{r.TimeUtc}  {KindNames.NameOf(r.Kind),-10} {r.Value.ToString(CultureInfo.InvariantCulture),8}  {r.PayId}");
        return Ok;
    }

    private static int? ParseCount(string? countText, TextWriter error)
    {
        // This default survives only when no count was given, because TryParse overwrites it. "0",
        // "-3", "abc" and numbers too large for an int are refused.
        var count = 20;
        if (countText == null || (int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out count) && count > 0))
            return count;
        Fail(error, $"'{countText}' is not a positive count");
        return null;
    }

    private static int Events(StatisticsLog statistics, string? countText, TextWriter output, TextWriter error)
    {
        if (ParseCount(countText, error) is not { } count) return UsageError;
        var events = statistics.Last(count);
        if (events.Count == 0) output.WriteLine("no statistics events");
        // The Z is plain text and nothing is converted, so TimeUtc must already be in UTC.
        foreach (var e in events)
            output.WriteLine($"{e.Id,6}  {e.TimeUtc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}Z  {e.Channel,-13} {e.Name}  {e.Parameters}");
        return Ok;
    }

    private static int Reset(HostLedger ledger, TextWriter output)
    {
        // Asks nothing further: the --yes check is made in Run before this is called.
        ledger.ResetAll();
        output.WriteLine("ledger reset");
        return Ok;
    }

    /// <summary>A balance in the kind's own unit: dollars for the dollar kinds.</summary>
    private static string Shown(int code, double hostAmount)
    {
        // Keeps at most four decimals and drops trailing zeros, so 2.50 shows as 2.5.
        var text = HostCodes.FromHostUnits(code, hostAmount).ToString("0.####", CultureInfo.InvariantCulture);
        return HostCodes.IsDollar(code) ? "$" + text : text;
    }

    /// <summary>
    /// A null message prints only the usage. Returning the code lets callers report and exit in one
    /// expression.
    /// </summary>
    private static int Fail(TextWriter error, string? message)
    {
        if (message != null) error.WriteLine(message);
        error.WriteLine(Usage);
        return UsageError;
    }
}
