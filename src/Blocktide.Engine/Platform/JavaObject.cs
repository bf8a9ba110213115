using System.Collections.Concurrent;
using System.Reflection;

namespace Blocktide.Engine.Platform;

/// <summary>
/// A host object seen through the bridge: methods are called by name with boxed arguments. The public method of
/// the target with that name and argument count whose parameters accept the arguments is invoked.
/// </summary>
public sealed class JavaObject(object target)
{
    // Each target type's public methods by name, in reflection's order, with their parameter types: read once a type.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, (MethodInfo Method, Type[] Parameters)[]>> Methods = new();

    public object Target { get; } = target;

    /// <summary>
    /// Reads the methods of a type whose objects will be called through the bridge, ahead of the first call; a host
    /// that opens on a worker thread does this there, so the game's first calls do not wait for reflection.
    /// </summary>
    public static void Prepare(Type targetType) => _ = MethodsOf(targetType);

    public void Call(string methodName, params object?[] args) => Invoke(methodName, args);

    public T Call<T>(string methodName, params object?[] args)
    {
        var result = Invoke(methodName, args);
        if (result is T t) return t;
        if (result == null && default(T) == null) return default!;
        try
        {
            return (T)Convert.ChangeType(result, typeof(T), System.Globalization.CultureInfo.InvariantCulture)!;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new JavaBridgeException($"{methodName} returned {result?.GetType().Name ?? "null"}, not {typeof(T).Name}");
        }
    }

    private object? Invoke(string methodName, object?[] args)
    {
        var method = FindMethod(methodName, args)
            ?? throw new JavaBridgeException($"NoSuchMethodError: {Target.GetType().Name}.{methodName} with {args.Length} argument(s)");
        try
        {
            return method.Invoke(Target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new JavaBridgeException($"{methodName} failed: {e.InnerException.Message}", e.InnerException);
        }
    }

    private MethodInfo? FindMethod(string name, object?[] args)
    {
        if (!MethodsOf(Target.GetType()).TryGetValue(name, out var candidates)) return null;
        foreach (var (method, parameters) in candidates)
            if (Accepts(parameters, args)) return method;
        return null;
    }

    private static Dictionary<string, (MethodInfo Method, Type[] Parameters)[]> MethodsOf(Type type) =>
        Methods.GetOrAdd(type, static t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .GroupBy(m => m.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Select(m => (m, m.GetParameters().Select(p => p.ParameterType).ToArray())).ToArray(),
                StringComparer.Ordinal));

    private static bool Accepts(Type[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length) return false;
        for (var i = 0; i < args.Length; i++)
        {
            var type = parameters[i];
            if (args[i] == null ? type.IsValueType : !type.IsInstanceOfType(args[i])) return false;
        }
        return true;
    }
}
