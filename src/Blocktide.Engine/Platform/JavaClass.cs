/*
 * Stores static fields by exact, case-sensitive name; setting a field again replaces its value.
 */
using System.Collections.Concurrent;

namespace Blocktide.Engine.Platform;

/// <summary>A registered Java class: its static fields.</summary>
public sealed class JavaClass(string name)
{
    private readonly ConcurrentDictionary<string, object?> _statics = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public void SetStatic(string fieldName, object? value) => _statics[fieldName] = value;

    public T GetStatic<T>(string fieldName)
    {
        if (!_statics.TryGetValue(fieldName, out var value))
            throw new JavaBridgeException($"NoSuchFieldError: {Name}.{fieldName}");
        // The stored type must match without conversion: a boxed int read as long throws, and so
        // does a stored null, even for a reference type.
        return value is T t ? t : throw new JavaBridgeException($"Field {Name}.{fieldName} is not a {typeof(T).Name}");
    }
}
