namespace Blocktide.Game.Frame;

/// <summary>An event-bus listener with two arguments.</summary>
public delegate void CallBack<T, X>(T arg1, X arg2);
