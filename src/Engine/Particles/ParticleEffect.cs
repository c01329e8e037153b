namespace CannonSquad.Engine;

/// <summary>
/// A particle effect simulated on the CPU in its <c>Update</c>; the host draws <see cref="Particles"/>.
/// Playing emits for <see cref="duration"/> seconds (again and again when <see cref="loop"/>ing) at
/// <see cref="emissionRate"/> × <see cref="rateMultiplier"/> per second plus its <see cref="bursts"/>.
/// Once an effect has stopped emitting (by <see cref="Stop"/> or at the end of a single cycle) and its
/// last particle has died, it raises <see cref="OnStopped"/> and carries out its <see cref="stopAction"/>.
/// Particles live in a fixed array of <see cref="maxParticles"/>, so a running effect allocates nothing.
/// </summary>
public sealed class ParticleEffect : Behaviour, IRegistered
{
    /// <summary>The message the stop action <see cref="ParticleStopAction.Callback"/> sends to the object's components.</summary>
    public const string StoppedMessage = "OnParticleEffectStopped";

    // A looping cycle shorter than this would make a long frame loop without end.
    private const float MinCycleSeconds = 0.01f;

    public bool loop = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    /// <summary>Starts playing each time the object becomes active.</summary>
    public bool playOnAwake = true;

    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;
    public Rgba startColor = Rgba.White;

    /// <summary>Size at death as a multiple of the start size; in between it changes linearly.</summary>
    public float endSizeMultiplier = 1f;

    /// <summary>Tint at death (alpha 0 fades particles out); from white at birth, linearly.</summary>
    public Rgba endColorMultiplier = Rgba.White;

    /// <summary>Acceleration in world units per second squared, in world space (for example (0, -9.81, 0)).</summary>
    public Vec3 gravity;

    /// <summary>Particles per second, times <see cref="rateMultiplier"/>.</summary>
    public float emissionRate = 10f;

    public float rateMultiplier = 1f;
    public ParticleBurst[] bursts = Array.Empty<ParticleBurst>();
    public int maxParticles = 1000;

    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float shapeAngle = 25f;

    public Vec3 shapeBoxSize = Vec3.One;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    public ParticleStopAction stopAction = ParticleStopAction.None;

    /// <summary>Seed of the effect's random numbers, applied at every play; 0 takes a fresh seed once per effect.</summary>
    public uint randomSeed;

    public bool useUnscaledTime;

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool playing;
    private bool emitting;
    // Set from Play until the stop has been reported, so it is reported once per play.
    private bool stopPending;
    private bool includeCycleStart;
    private float playbackTime;
    private float emitDebt;
    private bool seeded;
    private ParticleRandom random;

    private static readonly Action<ParticleEffect> PlayOne = e => e.PlaySelf();
    private static readonly Action<ParticleEffect> StopOne = e => e.StopSelf(false);
    private static readonly Action<ParticleEffect> StopAndClearOne = e => e.StopSelf(true);
    private static readonly Action<ParticleEffect> ClearOne = e => e.count = 0;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Raised once the effect has stopped and its last particle has died.</summary>
    public event Action<ParticleEffect>? OnStopped;

    /// <summary>Played and not yet stopped, or still emitting, or with particles left of a single cycle.</summary>
    public bool IsPlaying => playing;

    /// <summary>Making new particles now.</summary>
    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    /// <summary>The live particles, for the host to draw; valid until the effect next updates.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current emission cycle.</summary>
    public float PlaybackTime => playbackTime;

    /// <summary>Whether the effect (and, when asked, any effect below it) is emitting or has live particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || count > 0) return true;
        return withChildren && AnyAliveBelow(Transform);
    }

    /// <summary>Starts emitting from the beginning of a cycle; an effect already playing goes on undisturbed.</summary>
    public void Play(bool withChildren = true) => Apply(PlayOne, withChildren);

    /// <summary>Stops emitting; particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => Apply(clear ? StopAndClearOne : StopOne, withChildren);

    /// <summary>
    /// Sends out <paramref name="count"/> particles at once around <paramref name="worldPosition"/>, with the effect's
    /// shape, speed, size and colour, each of the last three times <paramref name="scale"/>, whether or not the
    /// effect plays. One effect thereby serves bursts anywhere (every hit of a crowd), with no object per burst. Past
    /// <see cref="maxParticles"/> live particles the rest are left out. Meant for effects simulated in world space.
    /// </summary>
    public void EmitAt(Vec3 worldPosition, int count, float scale = 1f)
    {
        if (count <= 0) return;
        EnsureCapacity();
        if (!seeded)
        {
            random = new ParticleRandom(randomSeed != 0 ? randomSeed : EngineWorld.Current.ParticleSeeds.Next());
            seeded = true;
        }
        Quat rotation = Transform.Rotation;
        for (int i = 0; i < count && this.count < particles.Length; i++)
        {
            SampleShape(out Vec3 position, out Vec3 direction);
            float size = startSize * scale;
            particles[this.count++] = new Particle
            {
                position = worldPosition + rotation * (position * scale),
                velocity = rotation * direction * (startSpeed * scale),
                size = size,
                startSize = size,
                color = startColor,
                startColor = startColor,
                age = 0f,
                lifetime = MathF.Max(startLifetime, 1e-4f),
            };
        }
    }

    /// <summary>Removes every live particle; emission goes on.</summary>
    public void Clear(bool withChildren = true) => Apply(ClearOne, withChildren);

    protected override void OnEnable()
    {
        RenderRegistry.Add(this);
        if (!playOnAwake) return;
        count = 0;
        playing = false;
        PlaySelf();
    }

    protected override void OnDisable()
    {
        RenderRegistry.Remove(this);
        count = 0;
        playing = false;
        emitting = false;
        stopPending = false;
    }

    protected override void Update()
    {
        if (count == 0 && !emitting)
        {
            if (stopPending) ReportStop();
            return;
        }
        float dt = useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        EnsureCapacity();
        StepParticles(dt);
        if (emitting) Emit(dt);
        if (stopPending && !emitting && count == 0) ReportStop();
    }

    private void PlaySelf()
    {
        if (playing) return;
        if (randomSeed != 0) random = new ParticleRandom(randomSeed);
        else if (!seeded) random = new ParticleRandom(EngineWorld.Current.ParticleSeeds.Next());
        seeded = true;
        playing = true;
        emitting = true;
        stopPending = true;
        includeCycleStart = true;
        playbackTime = 0f;
        emitDebt = 0f;
        EnsureCapacity();
    }

    private void StopSelf(bool clear)
    {
        playing = false;
        emitting = false;
        if (clear) count = 0;
    }

    private void ReportStop()
    {
        stopPending = false;
        playing = false;
        try { OnStopped?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"stop callback of particle effect {Name}"); }
        switch (stopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(SceneObject);
                break;
            case ParticleStopAction.Callback:
                SendMessage(StoppedMessage);
                break;
        }
    }

    private void EnsureCapacity()
    {
        int capacity = Math.Max(0, maxParticles);
        if (particles.Length == capacity) return;
        Array.Resize(ref particles, capacity);
        if (count > capacity) count = capacity;
    }

    // Ages and moves the particles, dropping the dead ones while keeping the others' order (the host may blend in order).
    private void StepParticles(float dt)
    {
        Vec3 g = simulationSpace == ParticleSimulationSpace.World ? gravity : Quat.Inverse(Transform.Rotation) * gravity;
        Vec3 gStep = g * dt;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Particle p = particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity += gStep;
            p.position += p.velocity * dt;
            float t = p.age / p.lifetime;
            p.size = p.startSize * Mathf.LerpUnclamped(1f, endSizeMultiplier, t);
            p.color = p.startColor * Rgba.LerpUnclamped(Rgba.White, endColorMultiplier, t);
            particles[kept++] = p;
        }
        count = kept;
    }

    private void Emit(float dt)
    {
        if (!loop)
        {
            float from = playbackTime;
            float to = MathF.Min(from + dt, duration);
            EmitBursts(from, to);
            EmitByRate(MathF.Max(0f, to - from));
            playbackTime = from + dt;
            if (playbackTime >= duration) emitting = false;
            return;
        }

        // A long frame may run through several cycles; each cycle's bursts fire once.
        float cycle = MathF.Max(duration, MinCycleSeconds);
        float start = playbackTime;
        float remaining = dt;
        while (true)
        {
            float end = start + remaining;
            if (end < cycle)
            {
                EmitBursts(start, end);
                playbackTime = end;
                break;
            }
            EmitBursts(start, cycle);
            remaining = end - cycle;
            start = 0f;
            includeCycleStart = true;
        }
        EmitByRate(dt);
    }

    // Bursts timed in (from, to], or [from, to] at the start of a cycle.
    private void EmitBursts(float from, float to)
    {
        bool withStart = includeCycleStart;
        includeCycleStart = false;
        foreach (ParticleBurst b in bursts)
        {
            bool after = b.time > from || (withStart && b.time >= from);
            if (after && b.time <= to) EmitParticles(b.count);
        }
    }

    private void EmitByRate(float seconds)
    {
        float rate = emissionRate * rateMultiplier;
        if (rate <= 0f || seconds <= 0f) return;
        emitDebt += rate * seconds;
        int n = (int)emitDebt;
        emitDebt -= n;
        EmitParticles(n);
    }

    private void EmitParticles(int n)
    {
        if (n <= 0) return;
        bool world = simulationSpace == ParticleSimulationSpace.World;
        Transform t = Transform;
        Quat rotation = world ? t.Rotation : Quat.Identity;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            SampleShape(out Vec3 position, out Vec3 direction);
            particles[count++] = new Particle
            {
                position = world ? t.TransformPoint(position) : position,
                velocity = rotation * direction * startSpeed,
                size = startSize,
                startSize = startSize,
                color = startColor,
                startColor = startColor,
                age = 0f,
                lifetime = MathF.Max(startLifetime, 1e-4f),
            };
        }
    }

    private void SampleShape(out Vec3 position, out Vec3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                position = random.InsideUnitSphere() * shapeRadius;
                direction = position.SqrMagnitude > 1e-10f ? position.Normalized : random.OnUnitSphere();
                break;
            case ParticleShape.Cone:
                position = random.InsideUnitCircle() * shapeRadius;
                direction = random.InsideCone(shapeAngle);
                break;
            case ParticleShape.Box:
                position = new Vec3(
                    random.Range(-0.5f, 0.5f) * shapeBoxSize.x,
                    random.Range(-0.5f, 0.5f) * shapeBoxSize.y,
                    random.Range(-0.5f, 0.5f) * shapeBoxSize.z);
                direction = Vec3.Forward;
                break;
            default:
                position = Vec3.Zero;
                direction = random.OnUnitSphere();
                break;
        }
    }

    private void Apply(Action<ParticleEffect> action, bool withChildren)
    {
        action(this);
        if (withChildren) ApplyBelow(Transform, action);
    }

    // Walks the children directly rather than collecting them, so play and stop allocate nothing.
    private static void ApplyBelow(Transform parent, Action<ParticleEffect> action)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            List<Component> components = child.SceneObject.components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is ParticleEffect e && !e.destroyed) action(e);
            ApplyBelow(child, action);
        }
    }

    private static bool AnyAliveBelow(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            List<Component> components = child.SceneObject.components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is ParticleEffect { destroyed: false } e && (e.emitting || e.count > 0)) return true;
            if (AnyAliveBelow(child)) return true;
        }
        return false;
    }
}
