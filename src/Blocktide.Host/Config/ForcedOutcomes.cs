namespace Blocktide.Host.Config;

/// <summary>
/// Outcomes a player forces to look at each case, usually from the data folder's override file: while set, every
/// slot roll (the game's test panel, which asks for a kind, excepted), every wheel spin and every box deal gives
/// them instead of a weighted roll.
/// </summary>
public sealed class ForcedOutcomes
{
    /// <summary>The slot machine's outcome: a table line of one kind (amount range, big chance).</summary>
    public RewardEntry? Slot { get; set; }

    /// <summary>The lucky wheel's winning segment, 0 to 7.</summary>
    public int? SpinIndex { get; set; }

    /// <summary>The box cards, dealt in order and from the start again.</summary>
    public List<RewardEntry>? Box { get; set; }
}
