/*
 * Checks how links are handed to the system's opener, using small shell scripts written to a
 * temporary folder as the opener. A script leaves a file behind, which shows whether it ran and
 * what it was given. Refusals and failures are read from the log messages that Logged collects
 * while Open runs.
 */
using Blocktide.Desktop;
using Blocktide.Engine;
using Blocktide.Host.Sdk;

namespace Blocktide.EndToEnd.Tests.Desktop;

/// <summary>
/// File.SetUnixFileMode is not supported on Windows, and the scripts need it to become executable.
/// The attribute informs the platform analyser; it does not skip the tests.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DesktopLinkOpenerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-links-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_never_through_a_shell()
    {
        var record = Path.Combine(_folder, "args.txt");
        // The script writes the number of its arguments, then each argument on a line of its own.
        var opener = Path.Combine(_folder, "fake-xdg-open");
        // Written aside and moved into place, so the record is whole once it exists.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The space, semicolon, ampersand and $(id) would each split the address or run something
        // if a shell read it.
        const string address = "https://blocktide.example/a b?x=1;touch pwned&y=$(id)";

        DesktopLinkOpener.WithProgram(opener).Open(address);

        // The opener is a process of its own, so its record is polled for, up to ten seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        // One argument, with the address unchanged: a split at the space would give a count of 2.
        Assert.Equal(["1", address], File.ReadAllLines(record));
        Assert.False(File.Exists(Path.Combine(_folder, "pwned")));
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        // An exception from Open would pass through Logged and fail the test, so reaching the
        // assertion shows that nothing was thrown.
        var lines = Logged(() => DesktopLinkOpener.WithProgram(Path.Combine(_folder, "no-such-program")).Open(DesktopLinks.Email));

        Assert.Contains(lines, l => l.StartsWith("Cannot open " + DesktopLinks.Email, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/bin/sh")]
    [InlineData("calc.exe")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Only_web_and_mail_addresses_are_handed_on(string address)
    {
        var record = Path.Combine(_folder, "ran.txt");
        var opener = Path.Combine(_folder, "fake-opener");
        File.WriteAllText(opener, $"#!/bin/sh\ntouch '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var lines = Logged(() => DesktopLinkOpener.WithProgram(opener).Open(address));

        // A file that should not appear cannot be waited for, so an opener started by mistake gets
        // 200 ms to leave its mark.
        Thread.Sleep(200);
        Assert.False(File.Exists(record), $"{address} reached the opener");
        Assert.Contains(lines, l => l.StartsWith($"Cannot open {address}:", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_host_link_has_an_address_the_opener_accepts()
    {
        // Goes through the enum, so a new HostLink is covered as soon as it is added. /bin/true
        // accepts any argument and opens nothing.
        foreach (var link in Enum.GetValues<HostLink>())
        {
            var address = DesktopLinks.AddressOf(link);
            Assert.DoesNotContain(Logged(() => DesktopLinkOpener.WithProgram("/bin/true").Open(address)), l => l.StartsWith("Cannot open", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Runs the action and returns the messages logged meanwhile, without their levels. Log.Written
    /// is static, so the handler is removed even when the action throws; otherwise it would go on
    /// collecting during later tests.
    /// </summary>
    private static List<string> Logged(Action action)
    {
        var lines = new List<string>();
        void Record(LogLevel level, string message) => lines.Add(message);
        Log.Written += Record;
        try
        {
            action();
        }
        finally
        {
            Log.Written -= Record;
        }
        return lines;
    }
}
