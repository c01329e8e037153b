using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// Chunks of masonry thrown out when a spawner falls or the house breaks: each flies, tumbles, bounces on the
/// ground, lies a moment and shrinks away. The chunks are made once and taken in turn, the oldest first when all
/// are out, so a burst costs no object and the set never grows.
/// </summary>
public sealed class DebrisField : Behaviour
{
    private const float Gravity = 22f;
    private const float Bounce = 0.35f;
    private const float Friction = 0.55f;
    private const float ShrinkSeconds = 0.35f;

    /// <summary>The chunks, each with its own material; hidden while unused.</summary>
    public List<MeshRenderer> chunks = new();

    /// <summary>Seconds a chunk stays out.</summary>
    public float lifetime = 1.6f;

    [NonSerialized] private ChunkState[] states = Array.Empty<ChunkState>();
    [NonSerialized] private int next;
    // A random source of its own: where chunks fly is looks only, so the battle's seeded numbers are left alone.
    [NonSerialized] private Random random = new(24);

    /// <summary>Chunks out now.</summary>
    public int LiveCount { get; private set; }

    private struct ChunkState
    {
        public Vec3 velocity;
        public Vec3 spinAxis;
        public float spinSpeed;
        public float age;
        public float groundY;
        public float size;
        public bool live;
    }

    /// <summary>
    /// Throws <paramref name="count"/> chunks of <paramref name="colour"/> from <paramref name="origin"/>, out and up at
    /// about <paramref name="power"/> units a second; they land at the origin's height.
    /// </summary>
    public void Burst(Vec3 origin, int count, Rgba colour, float power, float size = 1f)
    {
        if (chunks.Count == 0) return;
        if (states.Length != chunks.Count) states = new ChunkState[chunks.Count];
        for (int i = 0; i < count; i++)
        {
            int k = next;
            next = (next + 1) % chunks.Count;
            MeshRenderer chunk = chunks[k];
            float angle = (float)(random.NextDouble() * Math.PI * 2.0);
            float outward = power * (0.45f + 0.55f * (float)random.NextDouble());
            float up = power * (0.8f + 0.7f * (float)random.NextDouble());
            float s = size * (0.6f + 0.8f * (float)random.NextDouble());
            if (!states[k].live) LiveCount++;
            states[k] = new ChunkState
            {
                velocity = new Vec3(MathF.Cos(angle) * outward, up, MathF.Sin(angle) * outward),
                spinAxis = new Vec3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f).Normalized,
                spinSpeed = 360f + 540f * (float)random.NextDouble(),
                groundY = origin.y,
                size = s,
                live = true,
            };
            Transform t = chunk.Transform;
            t.Position = origin + new Vec3(MathF.Cos(angle) * 0.4f * size, 0.3f * size + (float)random.NextDouble() * size, MathF.Sin(angle) * 0.4f * size);
            t.Rotation = Quat.AngleAxis(angle * 57.3f, Vec3.Up);
            t.LocalScale = new Vec3(s, s, s);
            Material? material = chunk.Material;
            if (material != null) material.Color = colour;
            chunk.Enabled = true;
        }
    }

    protected override void Update()
    {
        if (LiveCount == 0) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        for (int k = 0; k < states.Length; k++)
        {
            ref ChunkState c = ref states[k];
            if (!c.live) continue;
            MeshRenderer chunk = chunks[k];
            c.age += dt;
            if (c.age >= lifetime)
            {
                c.live = false;
                LiveCount--;
                chunk.Enabled = false;
                continue;
            }
            Transform t = chunk.Transform;
            c.velocity.y -= Gravity * dt;
            Vec3 p = t.Position + c.velocity * dt;
            if (p.y < c.groundY)
            {
                p.y = c.groundY;
                c.velocity = new Vec3(c.velocity.x * Friction, -c.velocity.y * Bounce, c.velocity.z * Friction);
                c.spinSpeed *= Friction;
            }
            t.Position = p;
            t.Rotation = Quat.AngleAxis(c.spinSpeed * dt, c.spinAxis) * t.Rotation;
            float left = lifetime - c.age;
            if (left < ShrinkSeconds)
            {
                float s = c.size * left / ShrinkSeconds;
                t.LocalScale = new Vec3(s, s, s);
            }
        }
    }
}
