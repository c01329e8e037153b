using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>One playable copy of a clip on the device (the clip's sound or an alias of it), lent to one source at a time.</summary>
internal sealed class Voice
{
    private float appliedVolume = -1f;
    private float appliedPitch = -1f;

    public Voice(Sound sound, bool isAlias)
    {
        Sound = sound;
        IsAlias = isAlias;
    }

    public Sound Sound { get; }

    public bool IsAlias { get; }

    /// <summary>The source's voices that hold this one; null when free.</summary>
    public SourceVoices? Owner { get; set; }

    /// <summary>Factor on the source's volume (a one-shot's volume scale).</summary>
    public float VolumeScale { get; set; } = 1f;

    /// <summary>Increases with every lending, so the longest-held voice can be taken when all are busy.</summary>
    public long LentAt { get; set; }

    /// <summary>Free, or done sounding and not held by a pause.</summary>
    public bool IsAvailable => Owner == null || (!Owner.Paused && !Raylib.IsSoundPlaying(Sound));

    public void Apply(float volume, float pitch)
    {
        float v = volume * VolumeScale;
        if (v != appliedVolume)
        {
            Raylib.SetSoundVolume(Sound, v);
            appliedVolume = v;
        }
        if (pitch != appliedPitch)
        {
            Raylib.SetSoundPitch(Sound, pitch);
            appliedPitch = pitch;
        }
    }

    public void Release()
    {
        Raylib.StopSound(Sound);
        Owner = null;
        VolumeScale = 1f;
    }
}
