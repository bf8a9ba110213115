using Blocktide.Engine;
using Blocktide.Engine.Platform;

namespace Blocktide.Host;

/// <summary>Calls a method of a callback object the game handed over; a failing callback is logged, never thrown back.</summary>
internal static class GameCallbacks
{
    public static void Deliver(JavaProxy? callback, string method, params object?[] args)
    {
        if (callback == null)
        {
            Log.Warning($"Host: {method} has no callback object to report to");
            return;
        }
        try
        {
            callback.Invoke(method, args);
        }
        catch (Exception e)
        {
            Log.Error($"Host: {callback.InterfaceName}.{method} failed: {e.Message}");
        }
    }
}
