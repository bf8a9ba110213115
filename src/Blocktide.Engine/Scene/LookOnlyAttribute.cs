namespace Blocktide.Engine.Scene;

/// <summary>
/// Marks a component whose frames only change what is drawn (particles, effects that tidy their own pieces): a world
/// started without looks (<see cref="World.RunsLooks"/> off, a headless game that draws nothing) never runs its
/// frames, so it costs nothing there. Nothing the game decides may depend on such a component's frames.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LookOnlyAttribute : Attribute;
