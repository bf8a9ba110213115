/*
 * Lets tests check the order of lifecycle calls across screens: those given the same Steps list
 * interleave their entries, and each override records its step before calling the base.
 */
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

/// <summary>A screen that writes each step it receives, as "UIPlay.OnEnter", into a shared log.</summary>
internal sealed class RecordingScreen : CUIBase
{
    public List<string> Steps { get; init; } = new();
    public object[]? Params { get; private set; }
    public bool NodeAliveOnExit { get; private set; }

    public override void Init(object[] param)
    {
        Params = param;
        Record(nameof(Init));
    }

    public override void OnEnter()
    {
        Record(nameof(OnEnter));
        base.OnEnter();
    }

    public override void OnResume()
    {
        Record(nameof(OnResume));
        base.OnResume();
    }

    public override void OnPause()
    {
        Record(nameof(OnPause));
        base.OnPause();
    }

    public override void OnExit()
    {
        Record(nameof(OnExit));
        // Read inside the exit step, so a test can tell whether the node is destroyed before or
        // after OnExit.
        NodeAliveOnExit = !Node.IsDestroyed;
        base.OnExit();
    }

    private void Record(string step) => Steps.Add(Name + "." + step);
}
