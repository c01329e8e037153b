namespace KorvoEvents;

/// <summary>Listener signature of the event bus with 2 arguments.</summary>
public delegate void GlobalDelegate<in T1, in T2>(T1 a1, T2 a2);
