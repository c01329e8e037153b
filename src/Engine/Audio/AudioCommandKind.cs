namespace CannonSquad.Engine;

/// <summary>What an <see cref="AudioCommand"/> asks the host to do.</summary>
public enum AudioCommandKind
{
    /// <summary>Start the source's clip from the beginning (replacing what it played before).</summary>
    Play,

    /// <summary>Play a clip once on the source, over whatever else it plays.</summary>
    PlayOneShot,

    /// <summary>Silence the source: its clip and its one-shots.</summary>
    Stop,

    Pause,

    UnPause,
}
