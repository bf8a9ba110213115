using System.Globalization;
using System.Text.Json.Nodes;
using Blocktide.Engine;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Sync;

/// <summary>
/// Keeps the local host in step with a host server. The local host stays the one the game calls, synchronously;
/// every ledger operation it applies waits in its operations table (the outbox) until a sync pushes it by id, and
/// each sync pulls the server's balances, redeem outcomes and newer settings. Syncs run on a thread of their own
/// every few seconds and after money changes; a redeem syncs at once, since the server must take it.
/// </summary>
public sealed class HostSync : IDisposable
{
    public enum RedeemAnswer { Requested, Refused, Offline }

    public sealed record RedeemState(string OpId, int Kind, long Amount, string Status);

    private const string SyncedSeq = "server_synced_seq";
    private const string SyncedEvent = "server_synced_event";
    private const string AdSpent = "server_ad_spent";
    private const int Batch = 150;
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(15);

    private readonly string _dataFolder;
    private readonly HostDatabase _database;
    private readonly HostLedger _ledger;
    private readonly RedeemLedger _redeems;
    private readonly IReadOnlySet<int> _pieceKinds;
    private readonly ServerClient _client;
    private readonly object _gate = new();
    private readonly AutoResetEvent _poke = new(false);
    private readonly CancellationTokenSource _stop = new();
    private Thread? _thread;

    internal HostSync(Uri server, string dataFolder, ServerSettings settings, HostDatabase database, HostLedger ledger,
        RedeemLedger redeems, IEnumerable<int> pieceKinds, TimeSpan timeout)
    {
        _dataFolder = dataFolder;
        _database = database;
        _ledger = ledger;
        _redeems = redeems;
        _pieceKinds = pieceKinds.ToHashSet();
        _client = new ServerClient(server, timeout);
        Settings = settings;
        Rolls = new RollLog(database);
        Identity = ServerIdentity.Load(dataFolder, server);
        RollSource = new RollSource(() => Identity is { } identity ? new Rewards.RollStream(identity.Seed) : null, ledger, Rolls);
    }

    public Uri Server => _client.Server;
    public ServerIdentity? Identity { get; private set; }
    public IReadOnlyList<RedeemState> Redeems { get; private set; } = [];
    public DateTime? LastSyncUtc { get; private set; }
    internal ServerSettings Settings { get; }
    internal RollLog Rolls { get; }
    internal RollSource RollSource { get; }

    /// <summary>Syncs on a thread of its own until disposed.</summary>
    public void Start()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = "host server sync" };
        _thread.Start();
    }

    /// <summary>Asks for a sync soon (after a money change).</summary>
    public void Poke() => _poke.Set();

    /// <summary>Pushes everything waiting and pulls; false when the server could not be reached.</summary>
    public bool SyncNow() => Sync(null) != null;

    /// <summary>Sends a held redeem to the server, after everything waiting, and says whether the server queued it.</summary>
    internal RedeemAnswer Redeem(Reservation held, string payId)
    {
        var redeem = OperationTranslation.Redeem(held.Id, held.Type, payId, Settings.RewardsVersion);
        var answer = Sync(redeem);
        var outcome = answer?["results"]?.AsArray().LastOrDefault(r => (string?)r?["opId"] == held.Id);
        if (outcome == null) return RedeemAnswer.Offline;
        return (string?)outcome["status"] == "applied" ? RedeemAnswer.Requested : RedeemAnswer.Refused;
    }

    private void Loop()
    {
        while (!_stop.IsCancellationRequested)
        {
            WaitHandle.WaitAny([_poke, _stop.Token.WaitHandle], Interval);
            if (_stop.IsCancellationRequested) return;
            try
            {
                Sync(null);
            }
            catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or InvalidOperationException)
            {
                Log.Error($"Host: sync with the host server failed: {e.Message}");
            }
        }
    }

    private bool EnsureRegistered()
    {
        if (Identity != null) return true;
        if (_client.Register() is not { } identity) return false;
        identity.Save(_dataFolder);
        Identity = identity;
        Log.Info($"Host: registered as {identity}");
        return true;
    }

    private JsonObject? Sync(JsonObject? extra)
    {
        lock (_gate)
        {
            if (!EnsureRegistered()) return null;
            JsonObject? response;
            bool more;
            do
            {
                var (operations, lastSeq, lastEvent, lastAdSpent, full) = Pending();
                more = full;
                if (!more && extra != null) operations.Add(extra.DeepClone());
                response = _client.Sync(Identity!, operations, Settings.Versions());
                if (response == null) return null;
                Report(response);
                _ledger.SetCounter(SyncedSeq, lastSeq);
                _ledger.SetCounter(SyncedEvent, lastEvent);
                _ledger.SetCounter(AdSpent, lastAdSpent);
                Settings.Take(response["settings"] as JsonObject);
            }
            while (more);
            Redeems = (response["redeems"] as JsonArray ?? []).OfType<JsonObject>()
                .Select(r => new RedeemState((string)r["opId"]!, (int)r["kind"]!, (long)r["amount"]!, (string)r["status"]!)).ToList();
            LastSyncUtc = DateTime.UtcNow;
            Reconcile(response["balances"] as JsonObject);
            return response;
        }
    }

    // What waits to be sent: the ads seen and the ledger operations after the last ones the server answered. The ads
    // the doublings spend count as spent once the server has answered, so a batch sent again spends the same ones.
    private (JsonArray Operations, long LastSeq, long LastEvent, long LastAdSpent, bool Full) Pending()
    {
        var afterSeq = _ledger.Counter(SyncedSeq);
        var afterEvent = _ledger.Counter(SyncedEvent);
        var ads = _database.Read(c =>
        {
            using var command = c.Command("SELECT id, name FROM events WHERE id > $after AND name IN ('ad_shown', 'ad_completed') ORDER BY id LIMIT $count",
                ("$after", afterEvent), ("$count", Batch));
            using var reader = command.ExecuteReader();
            var rows = new List<(long Id, string Name)>();
            while (reader.Read()) rows.Add((reader.GetInt64(0), reader.GetString(1)));
            return rows;
        });
        var operations = new JsonArray();
        foreach (var (id, name) in ads) operations.Add(OperationTranslation.Ad(id, name));
        var lastEvent = ads.Count > 0 ? ads[^1].Id : afterEvent;

        var adSpent = _ledger.Counter(AdSpent);
        var ledgerOperations = _ledger.Operations(afterSeq, Batch);
        foreach (var operation in ledgerOperations)
        {
            var rolls = Rolls.Claims(operation.Id);
            string? adId = null;
            if (rolls.Any(r => (bool?)r?["doubled"] == true) && NextCompletedAd(adSpent, lastEvent) is { } ad)
            {
                adSpent = ad;
                adId = OperationTranslation.AdId(ad);
            }
            if (OperationTranslation.ToServer(operation, rolls, adId, Settings.RewardsVersion) is { } serverOperation)
                operations.Add(serverOperation);
        }
        var lastSeq = ledgerOperations.Count > 0 ? ledgerOperations[^1].Seq : afterSeq;
        return (operations, lastSeq, lastEvent, adSpent, ads.Count == Batch || ledgerOperations.Count == Batch);
    }

    // A doubling spends the oldest completed ad not spent yet.
    private long? NextCompletedAd(long spent, long upToEvent) =>
        _database.Read(c => c.Scalar(null,
            "SELECT MIN(id) FROM events WHERE id > $spent AND id <= $upTo AND name = 'ad_completed'", ("$spent", spent), ("$upTo", upToEvent))) as long?;

    private static void Report(JsonObject response)
    {
        foreach (var result in (response["results"] as JsonArray ?? []).OfType<JsonObject>())
            if ((string?)result["status"] != "applied" && (bool?)result["replayed"] != true)
                Log.Warning($"Host: the host server refused operation {(string?)result["opId"]}: {(string?)result["detail"]}");
    }

    // The server's balances are the ones that count: once nothing waits to be sent, the local ones follow them. The
    // look at what waits and the change are one transaction, so a credit the game makes meanwhile is never overwritten.
    private void Reconcile(JsonObject? balances)
    {
        if (balances == null) return;
        var server = balances.ToDictionary(b => int.Parse(b.Key, CultureInfo.InvariantCulture), b => (long)b.Value!);
        var synced = _ledger.Counter(SyncedSeq);
        var changed = _database.Write((c, t) =>
        {
            if (c.Scalar(t, "SELECT 1 FROM operations WHERE seq > $synced LIMIT 1", ("$synced", synced)) != null) return 0;
            if (c.Scalar(t, "SELECT 1 FROM reservations LIMIT 1") != null) return 0;
            var kinds = new HashSet<int>(server.Keys);
            using (var command = c.Command(t, "SELECT type FROM wallet WHERE units <> 0"))
            using (var reader = command.ExecuteReader())
                while (reader.Read()) kinds.Add(reader.GetInt32(0));
            var count = 0;
            foreach (var kind in kinds.Where(k => !_pieceKinds.Contains(k)))
            {
                var target = LedgerUnits.FromHost(kind, server.GetValueOrDefault(kind)) ?? 0;
                var local = OperationLog.Units(c, t, kind);
                if (target == local) continue;
                OperationLog.SetUnits(c, t, kind, target);
                OperationLog.Record(c, t, OperationLog.NewId(), OperationKinds.Add, kind, target - local, OperationTranslation.ServerBalance);
                count++;
            }
            return count;
        });
        if (changed > 0) Log.Info($"Host: {changed} balances set to the host server's");
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread?.Join(TimeSpan.FromSeconds(5));
        _client.Dispose();
        _poke.Dispose();
    }
}
