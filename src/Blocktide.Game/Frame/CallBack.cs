namespace Blocktide.Game.Frame;

/// <summary>An event-bus listener without arguments.</summary>
public delegate void CallBack();
