using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Startup;

/// <summary>
/// Development: opens every screen that has a template, in every language, one after the other (a screen that
/// shows different things for different openings once for each of <see cref="ScreenSamples"/>), and hands each
/// one, built and entered, to a visitor before closing everything again. A screen added later is in the tour
/// as soon as its template is registered.
/// </summary>
public static class ScreenTour
{
    /// <summary>Frames a screen is given to build its texts before it is visited (its first frame starts its parts).</summary>
    private const int SettleFrames = 1;

    public readonly record struct Stop(int Language, EUITYPE Type, int Sample, CUIBase Screen);

    /// <summary>The kinds of screen the game can open now.</summary>
    public static IEnumerable<EUITYPE> Screens() =>
        Enum.GetValues<EUITYPE>().Where(type => World.Assets.HasBuilder(ScreenTemplates.PathOf(type)));

    /// <summary>Starts the tour on a node of its own; <paramref name="done"/> runs once every screen has been visited.</summary>
    public static Routine Start(Action<Stop> visit, Action? done = null) =>
        new Node(nameof(ScreenTour), World.Root).AddComponent<Runner>().StartRoutine(Run(visit, done));

    private static IEnumerator Run(Action<Stop> visit, Action? done)
    {
        var ui = CUIManager.Instance;
        foreach (var (language, _) in LanguageChoices.Entries)
        {
            CLocalization.SetLanguage(language);
            foreach (var type in Screens())
            {
                var samples = ScreenSamples.For(type);
                for (var i = 0; i < samples.Count; i++)
                {
                    var screen = ui.OpenUI(type, samples[i]);
                    for (var f = 0; f < SettleFrames; f++) yield return null;
                    if (screen is { IsDestroyed: false } && screen.Node.ActiveInHierarchy) visit(new Stop(language, type, i, screen));
                    CloseAll(ui);
                }
            }
        }
        done?.Invoke();
    }

    private static void CloseAll(CUIManager ui)
    {
        foreach (var layer in Enum.GetValues<EUILEVELTYPE>().Where(l => l != EUILEVELTYPE.Hide))
            foreach (var screen in ui.VisibleScreens(layer).ToArray())
                ui.CloseUI(screen);
    }

    private sealed class Runner : Component;
}
