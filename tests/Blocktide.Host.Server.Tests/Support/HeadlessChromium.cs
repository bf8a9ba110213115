/*
 * Starts Chromium as a child process and controls its first page over a WebSocket. StartAsync
 * reads the port from the browser's error output and connects; from then on SendAsync writes
 * numbered commands and a background reader matches each answer to its waiting caller by that
 * number. The page helpers are scripts sent through EvaluateAsync, and those that change the page
 * go through WhileLoadingAsync to wait for the next one. Callers must dispose the instance, which
 * ends the process and removes its profile.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Blocktide.ServerSuites.Support;

namespace Blocktide.Host.Server.Tests.Support;

/// <summary>
/// The machine's Chromium, headless with a fresh profile, driven through its DevTools protocol over loopback:
/// load a page, run a script in it, wait for the next page, save a screenshot.
/// </summary>
public sealed partial class HeadlessChromium : IAsyncDisposable
{
    /// <summary>
    /// Limits each single wait: for the port, for one command's answer and for the next page.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly string _profile;
    private readonly ClientWebSocket _socket = new();
    /// <summary>
    /// Commands awaiting an answer, keyed by message id. SendAsync adds an entry; the reader
    /// removes and completes it.
    /// </summary>
    private readonly ConcurrentDictionary<int, TaskCompletionSource<JsonObject>> _waiting = new();
    private readonly CancellationTokenSource _stop = new();
    private int _nextId;
    /// <summary>
    /// Starts out completed so that DisposeAsync can await it even when connecting failed before
    /// the reader began.
    /// </summary>
    private Task _reader = Task.CompletedTask;

    private HeadlessChromium(Process process, string profile)
    {
        _process = process;
        _profile = profile;
    }

    public static string? Program => Machine.OnPath("chromium");

    public static async Task<HeadlessChromium> StartAsync(int width = 1200, int height = 1400)
    {
        var program = Program ?? throw new InvalidOperationException("chromium is not on PATH; scripts/setup.sh installs it");
        var profile = Machine.TempFolder("chromium");
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        // Port 0 lets Chromium pick a free port, so parallel runs do not collide; the chosen one
        // has to be read from its error output.
        var flags = new List<string>
        {
            "--headless", "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking",
            "--disable-component-update", "--disable-sync", $"--user-data-dir={profile}", "--remote-debugging-address=127.0.0.1",
            "--remote-debugging-port=0", $"--window-size={width},{height}", "--hide-scrollbars", "about:blank",
        };
        // Chromium refuses to start as root with its sandbox on.
        if (Machine.IsRoot) flags.Insert(0, "--no-sandbox");
        foreach (var flag in flags) start.ArgumentList.Add(flag);
        var process = Process.Start(start)!;
        // Both redirected streams must keep being read, or a full pipe would block the browser.
        _ = process.StandardOutput.ReadToEndAsync();
        var browser = new HeadlessChromium(process, profile);
        try
        {
            await browser.ConnectAsync(await DevToolsPortAsync(process));
            return browser;
        }
        catch
        {
            // The caller never receives an instance when connecting fails, so the process and the
            // profile folder are cleaned up here.
            await browser.DisposeAsync();
            throw;
        }
    }

    private static async Task<int> DevToolsPortAsync(Process process)
    {
        // One limit for the whole search, not per line; when it runs out, the read throws a
        // cancellation. The loop ends normally only if the stream closes, which means the browser
        // has quit.
        using var timeout = new CancellationTokenSource(Patience);
        while (await process.StandardError.ReadLineAsync(timeout.Token) is { } line)
            if (DevToolsLine().Match(line) is { Success: true } match)
            {
                // The port is known, but the stream still has to be drained for as long as the
                // browser runs.
                _ = process.StandardError.ReadToEndAsync();
                return int.Parse(match.Groups[1].Value);
            }
        throw new InvalidOperationException("chromium ended before it opened its DevTools port");
    }

    private async Task ConnectAsync(int port)
    {
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}"), Timeout = Patience };
        var targets = await http.GetFromJsonAsync<JsonArray>("/json/list");
        // The list can hold targets of other types, which do not stand for a page.
        var page = targets!.OfType<JsonObject>().First(t => (string?)t["type"] == "page");
        await _socket.ConnectAsync(new Uri((string)page["webSocketDebuggerUrl"]!), _stop.Token);
        // The reader must run before the first command, since answers arrive only through it;
        // otherwise SendAsync would wait until its time limit.
        _reader = Task.Run(ReadAsync);
        await SendAsync("Page.enable");
        await SendAsync("Runtime.enable");
    }

    /// <summary>
    /// Sends one command and waits for the answer with the same id. An error answer becomes an
    /// InvalidOperationException, which WhileLoadingAsync relies on; an answer without a result
    /// gives an empty object.
    /// </summary>
    public async Task<JsonObject> SendAsync(string method, JsonObject? parameters = null)
    {
        var id = Interlocked.Increment(ref _nextId);
        // Without this option the caller's code could continue inside SetResult on the reader's
        // loop and hold up the answers that follow.
        var answer = new TaskCompletionSource<JsonObject>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before sending, so even an immediate answer finds its waiter.
        _waiting[id] = answer;
        var message = new JsonObject { ["id"] = id, ["method"] = method, ["params"] = parameters ?? new JsonObject() };
        await _socket.SendAsync(Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text, true, _stop.Token);
        var reply = await answer.Task.WaitAsync(Patience);
        if (reply["error"] is { } error) throw new InvalidOperationException($"{method}: {error.ToJsonString()}");
        return reply["result"]?.AsObject() ?? new JsonObject();
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[1 << 16];
        var message = new MemoryStream();
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var part = await _socket.ReceiveAsync(buffer, _stop.Token);
                if (part.MessageType == WebSocketMessageType.Close) return;
                message.Write(buffer, 0, part.Count);
                // A message can span several receives. With a buffer of 65,536 bytes, a screenshot
                // answer of 150,000 bytes needs at least three, and parsing must wait for the
                // last.
                if (!part.EndOfMessage) continue;
                var node = JsonNode.Parse(message.ToArray())!.AsObject();
                message.SetLength(0);
                // Events carry no id and are dropped; only answers to known commands go further.
                if (node["id"] is { } id && _waiting.TryRemove((int)id, out var answer)) answer.SetResult(node);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException)
        {
        }
    }

    /// <summary>Runs <paramref name="script"/> in the page and returns its value as JSON.</summary>
    public async Task<JsonNode?> EvaluateAsync(string script)
    {
        // Promises are awaited and the value itself is returned, not a handle to an object in the
        // page.
        var result = await SendAsync("Runtime.evaluate", new JsonObject { ["expression"] = script, ["returnByValue"] = true, ["awaitPromise"] = true });
        if (result["exceptionDetails"] is { } problem) throw new InvalidOperationException($"script failed: {problem.ToJsonString()}");
        return result["result"]?["value"];
    }

    public async Task GoToAsync(string url) => await WhileLoadingAsync(() => SendAsync("Page.navigate", new JsonObject { ["url"] = url }));

    /// <summary>Runs <paramref name="action"/> (a click, a form sent) and waits until the next page has loaded.</summary>
    public async Task WhileLoadingAsync(Func<Task> action)
    {
        // Marks the current window before acting. A new page has a new window without the mark, so
        // the old page, which is also "complete", is not taken for the next one. An action that
        // loads no new document, such as a jump to a fragment, ends in the timeout.
        await EvaluateAsync("window.__leaving = true");
        await action();
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                if (await EvaluateAsync("window.__leaving !== true && document.readyState === 'complete'") is JsonValue v && v.GetValue<bool>()) return;
            }
            catch (InvalidOperationException)
            {
                // The page went away between two looks; look again at the next one.
            }
            await Task.Delay(50);
        }
        throw new TimeoutException("the next page did not load");
    }

    /// <summary>
    /// Serializing the selector turns it into a quoted script string, so quotes inside it do no
    /// harm. A selector that matches nothing makes the script fail, and the click must lead to a
    /// new page.
    /// </summary>
    public Task ClickAsync(string selector) =>
        WhileLoadingAsync(() => EvaluateAsync($"document.querySelector({JsonSerializer.Serialize(selector)}).click()"));

    /// <summary>
    /// Sets the value directly, which raises no input or change event in the page.
    /// </summary>
    public Task FillAsync(string selector, string value) =>
        EvaluateAsync($"document.querySelector({JsonSerializer.Serialize(selector)}).value = {JsonSerializer.Serialize(value)}");

    /// <summary>
    /// An element that is not there gives an empty string, not an error.
    /// </summary>
    public async Task<string> TextAsync(string selector) =>
        (string?)await EvaluateAsync($"document.querySelector({JsonSerializer.Serialize(selector)})?.innerText ?? ''") ?? "";

    /// <summary>Saves the whole page, or the element <paramref name="selector"/> picks, as a PNG.</summary>
    public async Task ScreenshotAsync(string path, string? selector = null)
    {
        var parameters = new JsonObject { ["format"] = "png", ["captureBeyondViewport"] = true };
        if (selector != null)
        {
            // The rectangle is relative to the viewport while the clip counts from the top of the
            // page, so the scroll offset is added: an element 100 pixels down a view scrolled by
            // 500 gets y = 600.
            var box = (await EvaluateAsync($$"""
                (() => { const r = document.querySelector({{JsonSerializer.Serialize(selector)}}).getBoundingClientRect();
                  return { x: r.left + scrollX, y: r.top + scrollY, width: r.width, height: r.height, scale: 1 }; })()
                """))!.AsObject();
            // A JSON node can have only one parent and this one belongs to the answer, so a copy
            // is attached.
            parameters["clip"] = box.DeepClone();
        }
        var shot = await SendAsync("Page.captureScreenshot", parameters);
        // The path must include a folder; a bare file name gives an empty folder name, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        await File.WriteAllBytesAsync(path, Convert.FromBase64String((string)shot["data"]!));
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling first ends the reader's pending receive, so awaiting it cannot hang. The
        // process must be gone before its profile is deleted, because it keeps files open there; a
        // leftover folder does not fail the test.
        await _stop.CancelAsync();
        try { await _reader; } catch (OperationCanceledException) { }
        _socket.Dispose();
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync();
        _process.Dispose();
        try { Directory.Delete(_profile, recursive: true); }
        catch (IOException) { }
    }

    [GeneratedRegex(@"DevTools listening on ws://127\.0\.0\.1:(\d+)/")]
    private static partial Regex DevToolsLine();
}
