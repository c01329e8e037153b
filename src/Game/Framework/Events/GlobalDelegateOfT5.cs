namespace KorvoEvents;

/// <summary>Listener signature of the event bus with 5 arguments.</summary>
public delegate void GlobalDelegate<in T1, in T2, in T3, in T4, in T5>(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
