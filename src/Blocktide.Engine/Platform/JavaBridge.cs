using System.Collections.Concurrent;

namespace Blocktide.Engine.Platform;

/// <summary>
/// Stand-in for the bridge to the phone's Java classes. A host registers its singletons under their Java class
/// names; the game reads a class's static field (<c>sInstance</c>) and calls methods on it by name with boxed
/// arguments. Callback objects the game hands over are <see cref="JavaProxy"/> instances that the host calls back
/// by method name.
/// </summary>
public static class JavaBridge
{
    private static readonly ConcurrentDictionary<string, JavaClass> Classes = new(StringComparer.Ordinal);

    /// <summary>Registers a class by its Java name, with its static fields.</summary>
    public static JavaClass RegisterClass(string className)
    {
        var cls = new JavaClass(className);
        Classes[className] = cls;
        return cls;
    }

    /// <summary>Registers a singleton class whose static field <c>sInstance</c> holds <paramref name="instance"/>.</summary>
    public static void RegisterSingleton(string className, object instance) =>
        RegisterClass(className).SetStatic("sInstance", new JavaObject(instance));

    public static bool IsRegistered(string className) => Classes.ContainsKey(className);

    /// <summary>The class named, or null when no host provides it.</summary>
    public static JavaClass? FindClass(string className) => Classes.GetValueOrDefault(className);

    /// <summary>Reads a static field; throws <see cref="JavaBridgeException"/> when the class or field is missing.</summary>
    public static T GetStatic<T>(string className, string fieldName)
    {
        var cls = FindClass(className) ?? throw new JavaBridgeException($"ClassNotFoundException: {className}");
        return cls.GetStatic<T>(fieldName);
    }

    /// <summary>Forgets every class (tests, and a host detaching).</summary>
    public static void Clear() => Classes.Clear();
}
