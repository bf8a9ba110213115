/*
 * Feeds 150 generated level files, from a fixed seed, to the loader and plays those that load,
 * expecting a refusal or a clean game.
 */
using Blocktide.Suites;

namespace Blocktide.Game.Tests.Board;

// The quick form of scripts/fuzz-levels.sh, which runs 10,000 files.
public class LevelFuzzTests : GameTest
{
    [Fact]
    public void Fuzzed_level_files_are_refused_with_a_reason_or_load_and_play_without_fault()
    {
        var assets = AssetsFolder.Find();
        var run = new LevelFuzzRun(new PlayWorld(assets), AssetsFolder.SoundLevels(assets), seed: 7);

        run.Run(150);

        Assert.Empty(run.Faults.Select(f => $"{f.Key}: {f.Value.Recipe} in {f.Value.Text}"));
        // Guards against an empty pass: the run must have both refused and played enough files.
        Assert.True(run.Refused > 100 && run.Played > 5, $"{run.Refused} refused, {run.Played} played");
    }
}
