namespace KorvoEvents;

/// <summary>Listener signature of the event bus with 1 argument.</summary>
public delegate void GlobalDelegate<in T1>(T1 a1);
