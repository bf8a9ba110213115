using Blocktide.Engine.Platform;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>
/// A callback object of one reward roll: the host calls its one method inside the call that passed it, and the
/// record built from the arguments is read right after. Arguments that cannot be read leave no record.
/// </summary>
public abstract class RewardCallbackBase(string interfaceName, string methodName) : JavaProxy(interfaceName)
{
    public override object? Invoke(string name, object?[] args)
    {
        if (name != methodName) throw HostArgs.NoSuchMethod(this, name);
        try
        {
            Build(args);
        }
        catch (FormatException e)
        {
            Engine.Log.Error($"{InterfaceName}.{name}: {e.Message}");
        }
        return null;
    }

    /// <summary>Reads the arguments and stores the record; throws <see cref="FormatException"/> on bad ones.</summary>
    protected abstract void Build(object?[] args);
}
