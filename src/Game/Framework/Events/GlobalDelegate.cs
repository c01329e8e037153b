namespace KorvoEvents;

/// <summary>Listener signature of the event bus without arguments.</summary>
public delegate void GlobalDelegate();
