namespace KorvoEvents;

/// <summary>Listener signature of the event bus with 3 arguments.</summary>
public delegate void GlobalDelegate<in T1, in T2, in T3>(T1 a1, T2 a2, T3 a3);
