namespace Blocktide.Host.Rewards;

/// <summary>One rolled reward: host code, amount in host units (or the piece index), big-reward flag.</summary>
internal readonly record struct RolledReward(int Type, double Amount, bool IsBig);
