namespace Blocktide.Game.Storage;

/// <summary>Lives after a refresh, the seconds left to the next one, and whether they are full (no countdown).</summary>
public readonly record struct LivesState(int Hp, int HpTime, bool IsFull)
{
    public static LivesState Full(int hp) => new(hp, LivesRule.RegenSeconds, true);
}
