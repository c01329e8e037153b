namespace CannonSquad.Engine;

/// <summary>One world's sources, listeners, command queue, mute and volume (see <see cref="AudioSystem"/>).</summary>
internal sealed class AudioState
{
    public readonly List<AudioSource> Sources = new();
    public readonly List<AudioListener> Listeners = new();
    public readonly List<AudioCommand> Commands = new();
    public float MasterVolume = 1f;
    public bool Muted;
    public bool RecordCommands;
}
