namespace Blocktide.Game.Frame;

/// <summary>Raised by <see cref="PBroadcast"/> when listeners or a send do not agree on an event's signature.</summary>
public sealed class BroadcastException(string message) : Exception(message);
