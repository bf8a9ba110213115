/*
 * Calls methods on a wrapped object by reflection, choosing them by name and arguments. Both Call
 * forms go through Invoke, which finds the method and turns a missing method or an exception
 * thrown by it into a JavaBridgeException. The generic form then fits the result to the type the
 * caller asked for.
 */
using System.Reflection;

namespace Blocktide.Engine.Platform;

/// <summary>
/// A host object seen through the bridge: methods are called by name with boxed arguments. The public method of
/// the target with that name and argument count whose parameters accept the arguments is invoked.
/// </summary>
public sealed class JavaObject(object target)
{
    public object Target { get; } = target;

    public void Call(string methodName, params object?[] args) => Invoke(methodName, args);

    public T Call<T>(string methodName, params object?[] args)
    {
        var result = Invoke(methodName, args);
        if (result is T t) return t;
        // Null passes for reference and nullable types; for a type such as int it goes on to
        // ChangeType, whose InvalidCastException becomes the bridge exception below.
        if (result == null && default(T) == null) return default!;
        try
        {
            // Converts between simple types, so a returned int 5 can be read as long 5, while 300
            // read as byte overflows and throws.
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

    private MethodInfo? FindMethod(string name, object?[] args) =>
        Target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == name)
            .FirstOrDefault(m => Accepts(m.GetParameters(), args));

    private static bool Accepts(ParameterInfo[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length) return false;
        for (var i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            // Arguments are not widened: a boxed int does not match a long parameter. Null matches
            // reference types only, since Nullable<T> is itself a value type.
            if (args[i] == null ? type.IsValueType : !type.IsInstanceOfType(args[i])) return false;
        }
        return true;
    }
}
