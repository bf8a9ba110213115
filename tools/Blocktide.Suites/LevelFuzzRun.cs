using Blocktide.Engine;
using Blocktide.Game.Board;

namespace Blocktide.Suites;

/// <summary>
/// Puts fuzzed level files through the game's loader and plays those that load: 30 random legal taps each,
/// every one settling within the bound. A crash, a hang, a logged error, a file of a broken kind that loads, or a
/// refusal that does not name the level is a fault; the shortest input of each fault kind is kept.
/// </summary>
public sealed class LevelFuzzRun(PlayWorld world, IReadOnlyList<string> soundLevels, int seed)
{
    public const int TapsPerLevel = 30;

    public int Files, Refused, Loaded, Played, Taps;
    public readonly Dictionary<string, LevelMutation> Faults = new();

    public void Run(int files)
    {
        var fuzzer = new LevelFuzzer(soundLevels, new Random(seed));
        var errors = new List<string>();
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        for (var i = 0; i < files; i++)
        {
            var mutation = fuzzer.Next();
            var number = 1000 + i;
            Files++;
            errors.Clear();
            try
            {
                Check(number, mutation, errors);
            }
            catch (Exception e)
            {
                Fault($"crash ({e.GetType().Name})", mutation);
            }
        }
    }

    private void Check(int number, LevelMutation mutation, List<string> errors)
    {
        if (!CLevelManager.TryRead(number, mutation.Text, out var level, out var error))
        {
            Refused++;
            if (!error.StartsWith($"Level {number}: ", StringComparison.Ordinal) || error.Length < $"Level {number}: ".Length + 10)
                Fault("a refusal that does not say which level and why", mutation);
            return;
        }
        Loaded++;
        if (mutation.MustRefuse)
        {
            Fault($"loaded although broken ({mutation.Recipe.Split(':')[0]})", mutation);
            return;
        }
        level.levelId = Math.Clamp(level.levelId, 1, 200);
        world.Open(level);
        Played++;
        for (var tap = 0; tap < TapsPerLevel && !world.Over && world.TapRandomMove(); tap++)
        {
            Taps++;
            if (!world.Settle()) Fault("a move that does not settle", mutation);
        }
        if (errors.Count > 0) Fault($"logged error: {errors[0].Split('\n')[0]}", mutation);
    }

    private void Fault(string kind, LevelMutation mutation)
    {
        if (!Faults.TryGetValue(kind, out var known) || mutation.Text.Length < known.Text.Length) Faults[kind] = mutation;
    }
}
