namespace Blocktide.Game.Sdk;

/// <summary>Bridge logging, written only when the host's log switch is on.</summary>
public static class Core_DebugUtils
{
    public static void Log(string message)
    {
        if (Core_SdkMgr.Instance.NeedLog()) Engine.Log.Info(message);
    }

    public static void LogError(string message)
    {
        if (Core_SdkMgr.Instance.NeedLog()) Engine.Log.Error(message);
    }
}
