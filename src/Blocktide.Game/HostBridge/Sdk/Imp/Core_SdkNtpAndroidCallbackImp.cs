using Blocktide.Engine.Platform;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>Told by the host once network time is known; runs its action on the main thread.</summary>
public sealed class Core_SdkNtpAndroidCallbackImp(Action action) : JavaProxy(Core_SdkAndroidProxy.SDK_NTP_CALLBACK_CLASS)
{
    private readonly Action _action = action;

    public override object? Invoke(string methodName, object?[] args)
    {
        if (methodName != "OnNtpGet") throw HostArgs.NoSuchMethod(this, methodName);
        Loom.QueueOnMainThread(_action);
        return null;
    }
}
