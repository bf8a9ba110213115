namespace Blocktide.EndToEnd.Tests;

/// <summary>
/// The tests that run the world in this process (the ad overlay, recordings and replays): the world is one per
/// process, so they run one at a time and never beside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWorldCollection
{
    public const string Name = "In-process world";
}
