namespace Blocktide.Engine.Platform;

/// <summary>
/// A game-side object that implements a named Java interface: the host calls its methods by name.
/// Subclasses answer in <see cref="Invoke"/>.
/// </summary>
public abstract class JavaProxy(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName;

    /// <summary>Called by the host with the method name and its boxed arguments.</summary>
    public abstract object? Invoke(string methodName, object?[] args);
}
