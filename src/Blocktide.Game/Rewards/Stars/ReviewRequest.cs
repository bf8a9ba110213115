namespace Blocktide.Game.Rewards;

/// <summary>When a reward arriving on the main menu also asks the player for a rating.</summary>
public static class ReviewRequest
{
    public static readonly IReadOnlyList<int> Levels = [4, 7, 10, 13];

    /// <param name="alreadyAsked">"InAppReview" is stored.</param>
    /// <param name="rateOpen">The host's rating switch.</param>
    /// <param name="level">The current level number.</param>
    public static bool ShouldAsk(bool alreadyAsked, bool rateOpen, int level) =>
        !alreadyAsked && rateOpen && Levels.Contains(level);
}
