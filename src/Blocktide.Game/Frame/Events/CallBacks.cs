namespace Blocktide.Game.Frame;

// Event-bus listeners, by the number of arguments an event carries.

public delegate void CallBack();

public delegate void CallBack<T>(T arg1);

public delegate void CallBack<T, X>(T arg1, X arg2);

public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);

public delegate void CallBack<T, X, Y, Z>(T arg1, X arg2, Y arg3, Z arg4);

public delegate void CallBack<T, X, Y, Z, W>(T arg1, X arg2, Y arg3, Z arg4, W arg5);
