namespace Blocktide.Engine.Platform;

/// <summary>A failed bridge call: missing class, field or method, or an error inside the host.</summary>
public sealed class JavaBridgeException(string message, Exception? inner = null) : Exception(message, inner);
