namespace Blocktide.Suites;

/// <summary>One fuzzed level file: its text, how it was made, and whether the loader must refuse it.</summary>
public sealed record LevelMutation(string Text, string Recipe, bool MustRefuse);
