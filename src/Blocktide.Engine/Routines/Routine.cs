using System.Collections;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Routines;

/// <summary>
/// A running routine. Yield it from another routine to wait until it ends.
/// A yielded <see cref="IEnumerator"/> runs nested, as part of the routine that yielded it.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; internal set; }

    internal object? Waiting;
    internal double WaitUntilTime;
    internal long LastAdvancedFrame = -1;
}
