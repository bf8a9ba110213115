namespace Blocktide.Game.Sdk.Interf;

/// <summary>Listener for the advertisement events of one position.</summary>
public delegate void AdAction(AdType type);
