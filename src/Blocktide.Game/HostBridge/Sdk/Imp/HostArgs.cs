/*
 * Converts the untyped arguments of host callbacks to .NET types and builds the errors and thread
 * text used around them. The typed readers go through Read, which folds absent, null and
 * unconvertible values into FormatException, the one exception type RewardCallbackBase catches and
 * logs.
 */
using System.Globalization;
using Blocktide.Engine.Platform;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>Reads the boxed arguments of a host callback; a missing or mistyped one is a <see cref="FormatException"/>.</summary>
internal static class HostArgs
{
    /// <summary>
    /// Convert accepts other boxed number types too: a long beyond the int range overflows and is
    /// reported as a FormatException, while a double is rounded half to even, so 2.5 gives 2.
    /// </summary>
    public static int Int(object?[] args, int index) => Read(args, index, v => Convert.ToInt32(v, CultureInfo.InvariantCulture));

    public static double Double(object?[] args, int index) => Read(args, index, v => Convert.ToDouble(v, CultureInfo.InvariantCulture));

    public static bool Bool(object?[] args, int index) => Read(args, index, v => Convert.ToBoolean(v, CultureInfo.InvariantCulture));

    /// <summary>
    /// Strings are cast, not converted: a boxed number is rejected here through the same catch in
    /// Read.
    /// </summary>
    public static string String(object?[] args, int index) => Read(args, index, v => v as string ?? throw new InvalidCastException());

    public static void Expect(object?[] args, int count)
    {
        if (args.Length != count) throw new FormatException($"expected {count} argument(s), got {args.Length}");
    }

    public static JavaBridgeException NoSuchMethod(JavaProxy proxy, string methodName) =>
        new($"NoSuchMethodError: {proxy.InterfaceName}.{methodName}");

    public static string ThreadDescription()
    {
        var thread = Thread.CurrentThread;
        return $"Thread[{thread.ManagedThreadId},{thread.Name ?? "unnamed"}]";
    }

    private static T Read<T>(object?[] args, int index, Func<object, T> convert)
    {
        // A null argument counts as missing, just like an index past the end.
        if (index >= args.Length || args[index] is not { } value)
            throw new FormatException($"argument {index} is missing");
        try
        {
            return convert(value);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new FormatException($"argument {index} ({value.GetType().Name}) is not a {typeof(T).Name}", e);
        }
    }
}
