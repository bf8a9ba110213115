namespace Blocktide.Game.Frame;

/// <summary>An event-bus listener with one argument.</summary>
public delegate void CallBack<T>(T arg1);
