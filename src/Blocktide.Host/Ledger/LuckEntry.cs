namespace Blocktide.Host.Ledger;

/// <summary>One slot of the materia luck board as the host handed it out.</summary>
public readonly record struct LuckEntry(int Slot, int Type, double Amount, bool Claimed);
