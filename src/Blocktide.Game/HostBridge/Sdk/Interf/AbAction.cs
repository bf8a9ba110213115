namespace Blocktide.Game.Sdk.Interf;

/// <summary>Listener told when the remote values of an AB key arrive.</summary>
public delegate void AbAction(bool isCache);
