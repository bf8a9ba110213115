using System.ComponentModel;
using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Engine.Platform;

namespace Blocktide.Desktop;

/// <summary>
/// Opens addresses with the desktop's default browser or mail client through <c>xdg-open</c>. The address is
/// handed over as one argument, never through a shell, so nothing in it is interpreted as a command.
/// </summary>
public sealed class XdgLinkOpener(string program = "xdg-open") : ILinkOpener
{
    public void Open(string address)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            Log.Info($"Opening {address}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Cannot open {address}: {program} is not available ({e.Message})");
        }
    }
}
