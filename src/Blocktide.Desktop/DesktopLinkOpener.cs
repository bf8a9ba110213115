using System.ComponentModel;
using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Engine.Platform;

namespace Blocktide.Desktop;

/// <summary>
/// Opens web and mail addresses with the desktop's default browser or mail client: through the shell on Windows,
/// <c>open</c> on macOS and <c>xdg-open</c> elsewhere. A program gets the address as one argument, never through a
/// shell; and only web and mail addresses are opened at all, since the Windows shell would run a program or open a
/// file it was handed just as readily.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto];

    private readonly string _opener;
    private readonly Func<string, ProcessStartInfo> _start;

    private DesktopLinkOpener(string opener, Func<string, ProcessStartInfo> start)
    {
        _opener = opener;
        _start = start;
    }

    public static DesktopLinkOpener ForThisSystem() =>
        OperatingSystem.IsWindows() ? ThroughTheShell() : WithProgram(OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    /// <summary>Hands each address to <paramref name="program"/> as its one argument.</summary>
    public static DesktopLinkOpener WithProgram(string program) => new(program, address =>
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    });

    /// <summary>Lets the system's shell open each address with the program it has for its kind.</summary>
    public static DesktopLinkOpener ThroughTheShell() => new("the shell", address => new ProcessStartInfo(address) { UseShellExecute = true });

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
        {
            Log.Warning($"Cannot open {address}: only web and mail addresses are opened");
            return;
        }
        try
        {
            using var process = Process.Start(_start(address));
            Log.Info($"Opening {address}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Cannot open {address}: {_opener} is not available ({e.Message})");
        }
    }
}
