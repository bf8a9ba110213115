namespace Blocktide.Game.Frame;

/// <summary>Where a screen kind is shown and what closing it does.</summary>
public readonly record struct ScreenPlacement(EUILEVELTYPE Layer, EUIOUTTYPE OutType, int SiblingIndex);
