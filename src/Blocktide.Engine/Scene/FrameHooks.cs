using System.Reflection;

namespace Blocktide.Engine.Scene;

/// <summary>
/// Which component types run every frame: those that override <c>Update</c> or <c>Start</c>, except look-only ones
/// in a world that runs no looks.
/// </summary>
internal static class FrameHooks
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly Dictionary<Type, (bool Hooked, bool LookOnly)> Known = new();

    public static bool Has(Type type)
    {
        if (!Known.TryGetValue(type, out var known))
            Known[type] = known = (Overrides(type, "Update") || Overrides(type, "Start"), type.IsDefined(typeof(LookOnlyAttribute)));
        return known.Hooked && (World.RunsLooks || !known.LookOnly);
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, Flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
