namespace CannonSquad.Engine;

/// <summary>
/// Plays clips: one main clip (started by <see cref="Play"/>, optionally looping) and any number of overlapping
/// one-shots. The engine keeps the play position itself on unscaled time, so <see cref="IsPlaying"/> and
/// <see cref="Time"/> are right with or without a sound device; the host only makes them audible.
/// Disabling the source stops it; enabling it plays the clip again when <see cref="playOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? clip;

    /// <summary>Loudness 0..1 (values outside are clamped when used).</summary>
    public float volume = 1f;

    /// <summary>Playback speed; 1 is normal, 2 an octave up and twice as fast. Not below 0.</summary>
    public float pitch = 1f;

    /// <summary>Whether the main clip starts over when it ends; read when <see cref="Play"/> starts it.</summary>
    public bool loop;

    /// <summary>Keeps playing (and counting time) but silently.</summary>
    public bool mute;

    /// <summary>Play the clip as soon as the source is enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>0 plain, 1 fully positioned at the object; kept for the host, which may ignore it.</summary>
    public float spatialBlend;

    // Play state, on unscaled seconds; brought up to date whenever it is read or changed.
    private bool playing;
    private bool paused;
    private bool playingLoop;
    private double position;
    private double playingLength;
    private double lastAdvance;
    private readonly List<double> oneShotsLeft = new();
    // Whether the host may still be sounding something of ours, so that stopping is worth a command.
    private bool sentSound;
    internal bool destroyWhenDone;

    /// <summary>True while the main clip or any one-shot is sounding (false while paused).</summary>
    public bool IsPlaying
    {
        get
        {
            Advance();
            return !paused && (playing || oneShotsLeft.Count > 0);
        }
    }

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time
    {
        get
        {
            Advance();
            return (float)position;
        }
    }

    /// <summary>The host's object for this source; the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>Starts <see cref="clip"/> from the beginning; one-shots still sounding go on.</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        Advance();
        if (clip == null) return;
        playing = true;
        paused = false;
        playingLoop = loop;
        playingLength = clip.Length;
        position = 0;
        sentSound = true;
        AudioSystem.Record(new AudioCommand(AudioCommandKind.Play, this, clip, 1f, loop));
    }

    /// <summary>Plays a clip once over whatever the source plays, at <see cref="volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.Warning($"PlayOneShot was called with no clip ({Name})");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        Advance();
        if (oneShot.Length > 0f) oneShotsLeft.Add(oneShot.Length);
        sentSound = true;
        AudioSystem.Record(new AudioCommand(AudioCommandKind.PlayOneShot, this, oneShot, Math.Max(volumeScale, 0f), false));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        oneShotsLeft.Clear();
        if (!sentSound) return;
        sentSound = false;
        AudioSystem.Record(new AudioCommand(AudioCommandKind.Stop, this, null, 1f, false));
    }

    /// <summary>Holds everything the source plays where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        Advance();
        if (paused || !(playing || oneShotsLeft.Count > 0)) return;
        paused = true;
        AudioSystem.Record(new AudioCommand(AudioCommandKind.Pause, this, null, 1f, false));
    }

    public void UnPause()
    {
        if (!paused) return;
        Advance();
        paused = false;
        AudioSystem.Record(new AudioCommand(AudioCommandKind.UnPause, this, null, 1f, false));
    }

    /// <summary>Plays a clip once at a world position from a temporary object that removes itself when the clip ends.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vec3 position, float volume = 1f)
    {
        if (clip == null)
        {
            Log.Warning("PlayClipAtPoint was called with no clip");
            return;
        }
        var carrier = new SceneObject("One shot audio");
        carrier.Transform.Position = position;
        var source = carrier.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.destroyWhenDone = true;
        source.Play();
    }

    protected override void OnEnable()
    {
        AudioSystem.AddSource(this);
        lastAdvance = Engine.Time.UnscaledTimeExact;
        if (playOnAwake && clip != null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        AudioSystem.RemoveSource(this);
    }

    protected override void Update()
    {
        Advance();
        if (destroyWhenDone && !playing && !paused && oneShotsLeft.Count == 0) Destroy(SceneObject);
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{what} on a disabled audio source ({Name}) is ignored");
        return false;
    }

    // Moves the play position on by the unscaled time since the last look, at the current pitch.
    private void Advance()
    {
        double now = Engine.Time.UnscaledTimeExact;
        double elapsed = now - lastAdvance;
        lastAdvance = now;
        if (paused || elapsed <= 0) return;
        double step = elapsed * Math.Max(pitch, 0f);
        if (playing)
        {
            position += step;
            if (position >= playingLength)
            {
                if (playingLoop && playingLength > 0) position %= playingLength;
                else
                {
                    playing = false;
                    position = 0;
                }
            }
        }
        int kept = 0;
        for (int i = 0; i < oneShotsLeft.Count; i++)
        {
            double left = oneShotsLeft[i] - step;
            if (left > 0) oneShotsLeft[kept++] = left;
        }
        if (kept < oneShotsLeft.Count) oneShotsLeft.RemoveRange(kept, oneShotsLeft.Count - kept);
    }
}
