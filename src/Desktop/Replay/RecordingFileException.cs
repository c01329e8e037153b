namespace CannonSquad.Desktop.Replay;

/// <summary>A recording that cannot be replayed: damaged, cut short, of another build or not a recording at all. The message is for the player.</summary>
public sealed class RecordingFileException(string message) : Exception(message);
