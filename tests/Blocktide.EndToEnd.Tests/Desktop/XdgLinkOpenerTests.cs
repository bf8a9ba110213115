/*
 * Checks how links are handed to an external opener program. A shell script takes the opener's
 * place and writes down what it receives, so the test sees the arguments as the program does. A
 * program that cannot be started must lead to a log line instead of an exception.
 */
using Blocktide.Desktop;
using Blocktide.Engine;
using Blocktide.Host.Sdk;

namespace Blocktide.EndToEnd.Tests.Desktop;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class XdgLinkOpenerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-links-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_never_through_a_shell()
    {
        var record = Path.Combine(_folder, "args.txt");
        var opener = Path.Combine(_folder, "fake-xdg-open");
        // Prints the argument count first, then each argument on its own line.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The space, semicolon, ampersand and $(id) would be split or executed if a shell read the
        // address.
        const string address = "https://blocktide.example/a b?x=1;touch pwned&y=$(id)";

        new XdgLinkOpener(opener).Open(address);

        // The script runs as a process of its own, so its file is awaited for up to 10 s.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        // The redirection creates the file before printf fills it, so its existence alone does not
        // mean the content is there.
        Thread.Sleep(100);
        Assert.Equal(["1", address], File.ReadAllLines(record));
        Assert.False(File.Exists(Path.Combine(_folder, "pwned")));
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        var lines = new List<string>();
        void Record(LogLevel level, string message) => lines.Add(message);
        Log.Written += Record;
        try
        {
            new XdgLinkOpener(Path.Combine(_folder, "no-such-program")).Open(DesktopLinks.Email);
        }
        finally
        {
            Log.Written -= Record;
        }
        Assert.Contains(lines, l => l.StartsWith("Cannot open " + DesktopLinks.Email, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_host_link_has_an_address()
    {
        // Goes through the enum itself, so a newly added link without an address fails here.
        foreach (var link in Enum.GetValues<HostLink>()) Assert.NotEmpty(DesktopLinks.AddressOf(link));
    }
}
