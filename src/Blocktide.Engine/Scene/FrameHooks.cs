using System.Reflection;

namespace Blocktide.Engine.Scene;

/// <summary>Which component types run every frame: those that override <c>Update</c> or <c>Start</c>.</summary>
internal static class FrameHooks
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly Dictionary<Type, bool> Known = new();

    public static bool Has(Type type)
    {
        if (!Known.TryGetValue(type, out var has)) Known[type] = has = Overrides(type, "Update") || Overrides(type, "Start");
        return has;
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, Flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
