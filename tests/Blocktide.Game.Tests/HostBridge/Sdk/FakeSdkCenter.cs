/*
 * Plays the host's side of the bridge in tests. Methods called by the game go through Record or
 * Answer, which append to Calls under the method's own name, and those that receive a callback
 * object also store it. The Fire methods look up a stored callback and invoke it through OnWorker,
 * so the game must have made a request or added a listener before an event can be fired. Tests
 * steer the answers through the settable properties and read the calls back with CountOf and Last.
 */
using Blocktide.Engine.Platform;

namespace Blocktide.Game.Tests.Sdk;

/// <summary>
/// A stand-in for the host's main class, registered in the Java bridge. It records every call, answers from its
/// settings and fires host events from a worker thread, as the real host does.
/// </summary>
public sealed class FakeSdkCenter
{
    /// <summary>
    /// Holds one callback per position. Listeners and full-screen requests write to the same slot,
    /// so the newest one receives the fired events.
    /// </summary>
    private readonly Dictionary<int, JavaProxy> _adCallbacks = new();

    public List<(string Method, object?[] Args)> Calls { get; } = new();
    /// <summary>
    /// Remote content by key. A test may change it at any time, since each GetAbContent call reads
    /// it again.
    /// </summary>
    public Dictionary<string, string> AbContent { get; } = new();
    /// <summary>
    /// The answer of HadCache for every position. It is independent of Shows: a test can report an
    /// empty cache and still have the show call return true.
    /// </summary>
    public bool Cached { get; set; } = true;
    public bool Shows { get; set; } = true;
    public bool NtpReady { get; set; } = true;
    public bool LogSwitch { get; set; } = true;
    public int AdTimes { get; set; }
    public int FullAdTimes { get; set; }
    public List<JavaProxy> AbCallbacks { get; } = new();
    public List<JavaProxy> NtpCallbacks { get; } = new();

    public int CountOf(string method) => Calls.Count(c => c.Method == method);

    /// <summary>
    /// Gives the newest call of that name and throws when there was none, so a missing call fails
    /// the test here.
    /// </summary>
    public (string Method, object?[] Args) Last(string method) => Calls.Last(c => c.Method == method);

    /// <summary>Fires an ad event for the position's callback object on a worker thread.</summary>
    public void FireAd(string method, int position) => OnWorker(_adCallbacks[position], method, position);

    /// <summary>
    /// Uses the newest callback object whatever key it was registered for; abName only travels as
    /// an argument. The receiver therefore has to pick the listeners by name. Throws when no A/B
    /// listener was registered.
    /// </summary>
    public void FireAb(string abName, bool isCache) => OnWorker(AbCallbacks.Last(), "OnAbSuccess", abName, isCache);

    public void FireNtp() => OnWorker(NtpCallbacks.Last(), "OnNtpGet");

    public void OnGameInit() => Record(nameof(OnGameInit));
    public void OnGameEnter() => Record(nameof(OnGameEnter));
    public void Jump2Email() => Record(nameof(Jump2Email));
    public void Jump2GpMark() => Record(nameof(Jump2GpMark));
    public void LoadAd(int position) => Record(nameof(LoadAd), position);
    public void LoadRewardAd(int position) => Record(nameof(LoadRewardAd), position);
    public bool HadCache(int position) => Answer(nameof(HadCache), Cached, position);
    public bool ShowOpenAd(int position, string placement, JavaProxy callback) => FullScreen(nameof(ShowOpenAd), position, placement, callback);
    public bool ShowAd(int position, string placement, JavaProxy callback) => FullScreen(nameof(ShowAd), position, placement, callback);
    public bool Load2ShowAd(int position, string placement, JavaProxy callback) => FullScreen(nameof(Load2ShowAd), position, placement, callback);
    /// <summary>
    /// Returns nothing, so the Shows setting is dropped here and the game learns the outcome only
    /// from events.
    /// </summary>
    public void Load2ShowRewardAd(int position, string placement, JavaProxy callback) => FullScreen(nameof(Load2ShowRewardAd), position, placement, callback);
    public bool ShowRewardAd(int position, string placement, JavaProxy callback) => FullScreen(nameof(ShowRewardAd), position, placement, callback);
    public void AdPageShow(int position, string placement) => Record(nameof(AdPageShow), position, placement);
    public void AdPageClick(int position, string placement) => Record(nameof(AdPageClick), position, placement);

    public void AddAdListener(int position, JavaProxy callback)
    {
        _adCallbacks[position] = callback;
        Record(nameof(AddAdListener), position, callback);
    }

    public bool GetLogSwitch() => Answer(nameof(GetLogSwitch), LogSwitch);
    public bool HadInitNtpTime() => Answer(nameof(HadInitNtpTime), NtpReady);
    public int GetAdTimes() => Answer(nameof(GetAdTimes), AdTimes);
    public int GetFullAdTimes() => Answer(nameof(GetFullAdTimes), FullAdTimes);
    /// <summary>
    /// A key without content answers with an empty string, not null.
    /// </summary>
    public string GetAbContent(string key) => Answer(nameof(GetAbContent), AbContent.GetValueOrDefault(key, ""), key);

    public void AddAbListener(string abName, JavaProxy callback)
    {
        AbCallbacks.Add(callback);
        Record(nameof(AddAbListener), abName, callback);
    }

    public void AddNtpListener(JavaProxy callback)
    {
        NtpCallbacks.Add(callback);
        Record(nameof(AddNtpListener), callback);
    }

    public void Statics512(string eventName, string parameters) => Record(nameof(Statics512), eventName, parameters);
    public void Statics513(string eventName, string parameters) => Record(nameof(Statics513), eventName, parameters);

    private bool FullScreen(string method, int position, string placement, JavaProxy callback)
    {
        // Stored even when Shows is false, so a test can still fire events for a request that
        // showed nothing.
        _adCallbacks[position] = callback;
        return Answer(method, Shows, position, placement, callback);
    }

    private void Record(string method, params object?[] args) => Calls.Add((method, args));

    /// <summary>
    /// The caller reads the setting before the call is recorded, so the result is the value in
    /// force when the game asked.
    /// </summary>
    private T Answer<T>(string method, T result, params object?[] args)
    {
        Calls.Add((method, args));
        return result;
    }

    /// <summary>Calls the callback object from a thread of its own and waits for it.</summary>
    public static void OnWorker(JavaProxy callback, string method, params object?[] args)
    {
        var thread = new Thread(() => callback.Invoke(method, args)) { Name = "host" };
        thread.Start();
        // Waiting here means the callback has returned before the test goes on, so several events
        // fired in a row arrive in that order.
        thread.Join();
    }
}
