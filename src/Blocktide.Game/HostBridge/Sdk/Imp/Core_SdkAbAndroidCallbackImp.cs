using Blocktide.Engine.Platform;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>Told by the host when the remote values of one AB key arrive; hands the news to the main thread.</summary>
public sealed class Core_SdkAbAndroidCallbackImp(string abName) : JavaProxy(Core_SdkAndroidProxy.SDK_AB_CALLBACK_CLASS)
{
    private readonly string _abName = abName;
    private volatile bool _isCache;

    public bool IsCache => _isCache;

    public override object? Invoke(string methodName, object?[] args)
    {
        if (methodName != "OnAbSuccess") throw HostArgs.NoSuchMethod(this, methodName);
        string abName;
        bool isCache;
        try
        {
            abName = HostArgs.String(args, 0);
            isCache = HostArgs.Bool(args, 1);
        }
        catch (FormatException e)
        {
            Engine.Log.Error($"{InterfaceName}.{methodName}: {e.Message}");
            return null;
        }
        _isCache = isCache;
        if (abName == _abName)
            Loom.QueueOnMainThread(() => Core_SdkMgr.Instance.PostAbListener(_abName, isCache));
        return null;
    }
}
