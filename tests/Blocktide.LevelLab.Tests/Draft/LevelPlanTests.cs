/*
 * Runs the level plan over the numbers from LevelPlan.FirstDrafted to 200: outlines must vary, and
 * each draft, written as level text and read back, must show no problems in the lab checks.
 */
using Blocktide.Game.Board;
using Blocktide.LevelLab.Checks;
using Blocktide.LevelLab.Draft;

namespace Blocktide.LevelLab.Tests.Draft;

public class LevelPlanTests
{
    /// <summary>
    /// Range takes a count, so the + 1 keeps level 200 in.
    /// </summary>
    private static readonly IReadOnlyList<int> Drafted = Enumerable.Range(LevelPlan.FirstDrafted, 200 - LevelPlan.FirstDrafted + 1).ToList();

    [Fact]
    public void Outlines_change_from_level_to_level_and_many_are_used()
    {
        var outlines = Drafted.Select(l => LevelPlan.OutlineOf(l).Outline).ToList();

        // Each level is paired with the next; Zip stops at the shorter list, so the last needs no
        // partner.
        Assert.All(outlines.Zip(outlines.Skip(1)), pair => Assert.NotEqual(pair.First.Name, pair.Second.Name));
        Assert.True(outlines.Select(o => o.Name).Distinct().Count() >= 40);
        Assert.All(Outlines.All, o => Assert.True(o.Width is >= 5 and <= 11 && o.Height is >= 6 and <= 11, $"{o.Name} is {o.Width} x {o.Height}"));
        Assert.All(Outlines.All, o => Assert.All(o.Rows, r => Assert.Equal(o.Width, r.Length)));
    }

    // The waves do not come round in step: a level's outline is not the one of the level sixty before it.
    [Fact]
    public void Later_waves_do_not_repeat_earlier_ones()
    {
        // Levels with no drafted level sixty before them are left out; up to nine repeats pass.
        var repeats = Drafted.Where(l => l - 60 >= LevelPlan.FirstDrafted && LevelPlan.OutlineOf(l).Outline == LevelPlan.OutlineOf(l - 60).Outline).ToList();

        Assert.True(repeats.Count < 10, $"repeated sixty levels on: {string.Join(", ", repeats)}");
    }

    [Fact]
    public void Every_draft_passes_the_lab_checks()
    {
        foreach (var level in Drafted)
        {
            var text = LevelWriter.Write(LevelPlan.Draft(level, 20261225), level, 30);
            Assert.True(CLevelManager.TryRead(level, text, out var record, out var error), error);
            Assert.Empty(LevelChecks.Problems(record));
        }
    }
}
