/*
 * Runs the catalogue check over the shipped levels, which must come out clean, and over a small
 * temporary folder with planted faults, which must be named by level number. Problems are matched
 * by how their text starts, so that wording is part of what is tested.
 */
using Blocktide.Bot;
using Blocktide.LevelLab.Checks;

namespace Blocktide.LevelLab.Tests.Checks;

public class CatalogueCheckTests
{
    [Fact]
    public void Every_shipped_level_loads_and_passes_the_checks()
    {
        var problems = CatalogueCheck.Run(BotWorld.FindAssets(), out var count);

        Assert.Empty(problems);
        // A check that found few or no files would also report no problems, so the count is tested
        // too.
        Assert.True(count >= 200, $"only {count} levels ship");
    }

    [Fact]
    public void A_gap_in_the_numbers_and_a_broken_file_are_named()
    {
        var folder = Directory.CreateTempSubdirectory("levellab-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Level"));
            File.WriteAllText(Path.Combine(folder.FullName, "Level", "Level1.json"), LevelText.Of(LevelText.Playable));
            File.WriteAllText(Path.Combine(folder.FullName, "Level", "Level2.json"), "{\"levelId\": 2, \"target\": \"\"}");
            // Level 4 exists while 3 does not, which makes 3 a gap and not the end of the
            // catalogue.
            File.WriteAllText(Path.Combine(folder.FullName, "Level", "Level4.json"), LevelText.Of(LevelText.Playable, id: 4));

            var problems = CatalogueCheck.Run(folder.FullName, out _);

            Assert.Contains(problems, p => p.StartsWith("Level 3: missing", StringComparison.Ordinal));
            Assert.Contains(problems, p => p.StartsWith("Level 2:", StringComparison.Ordinal));
            Assert.DoesNotContain(problems, p => p.StartsWith("Level 1:", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
