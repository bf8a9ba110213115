namespace Blocktide.Game.Frame;

/// <summary>An event-bus listener with three arguments.</summary>
public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);
