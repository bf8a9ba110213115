using Blocktide.Engine;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Sdk;

/// <summary>
/// The main-thread dispatcher. Any thread may queue work; the dispatcher's node runs it in the next frame's
/// update, delayed work once the game clock reaches its time. Work queued while a batch runs waits a frame.
/// </summary>
public sealed class Loom : Component
{
    public static int maxThreads = 8;

    private static int numThreads;
    private static volatile Loom? _current;
    private static volatile bool initialized;

    // Work waiting in either queue; read without the locks so an empty frame costs no lock and no allocation.
    private static int _queued;
    private static readonly List<Action> _actions = new();
    private static readonly List<DelayedQueueItem> _delayed = new();
    private readonly List<Action> _currentActions = new();
    private readonly List<DelayedQueueItem> _currentDelayed = new();

    /// <summary>The dispatcher, made on first use. Main thread only.</summary>
    public static Loom? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    /// <summary>Worker jobs started by <see cref="RunAsync"/> that are still running.</summary>
    public static int NumThreads => Volatile.Read(ref numThreads);

    /// <summary>Makes the dispatcher's node if there is none. Main thread only.</summary>
    public static void Initialize()
    {
        if (initialized || !World.IsRunning) return;
        initialized = true;
        new Node("Loom").AddComponent<Loom>();
    }

    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>Queues <paramref name="action"/> for the main thread, after <paramref name="seconds"/> of game time.</summary>
    public static void QueueOnMainThread(Action action, float seconds)
    {
        if (seconds != 0)
        {
            lock (_delayed)
            {
                _delayed.Add(new DelayedQueueItem(World.Clock.Time + seconds, action));
                Interlocked.Increment(ref _queued);
            }
        }
        else
        {
            lock (_actions)
            {
                _actions.Add(action);
                Interlocked.Increment(ref _queued);
            }
        }
    }

    /// <summary>Runs <paramref name="action"/> on a pool thread, waiting while <see cref="maxThreads"/> jobs run.</summary>
    public static void RunAsync(Action action)
    {
        Initialize();
        while (Volatile.Read(ref numThreads) >= maxThreads) Thread.Sleep(1);
        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Loom.RunAsync job failed: {e}");
            }
            finally
            {
                Interlocked.Decrement(ref numThreads);
            }
        });
    }

    /// <summary>Drops all queued work (a fresh process).</summary>
    internal static void Reset()
    {
        lock (_actions) _actions.Clear();
        lock (_delayed) _delayed.Clear();
        Volatile.Write(ref _queued, 0);
        _current = null;
        initialized = false;
    }

    protected override void Awake()
    {
        _current = this;
        initialized = true;
    }

    protected override void OnDisable() => Detach();

    protected override void OnDestroy() => Detach();

    // Without this a destroyed dispatcher would leave work queued forever; the next use makes a new one.
    private void Detach()
    {
        if (_current != this) return;
        _current = null;
        initialized = false;
    }

    protected override void Update()
    {
        if (Volatile.Read(ref _queued) == 0) return;
        lock (_actions)
        {
            _currentActions.AddRange(_actions);
            Interlocked.Add(ref _queued, -_actions.Count);
            _actions.Clear();
        }
        foreach (var action in _currentActions) Run(action);
        _currentActions.Clear();

        TakeDue(World.Clock.Time);
        foreach (var item in _currentDelayed) Run(item.action);
        _currentDelayed.Clear();
    }

    // Moves the delayed work that is due into this frame's batch, keeping the rest in order.
    private void TakeDue(double now)
    {
        lock (_delayed)
        {
            var kept = 0;
            for (var i = 0; i < _delayed.Count; i++)
            {
                var item = _delayed[i];
                if (item.time <= now) _currentDelayed.Add(item);
                else _delayed[kept++] = item;
            }
            Interlocked.Add(ref _queued, -(_delayed.Count - kept));
            _delayed.RemoveRange(kept, _delayed.Count - kept);
        }
    }

    // One failing callback must not swallow the rest of the batch.
    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Loom callback failed: {e}");
        }
    }

    private readonly record struct DelayedQueueItem(double time, Action action);
}
