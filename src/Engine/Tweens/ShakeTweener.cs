namespace CannonSquad.Engine;

/// <summary>
/// A shake: the value jumps between pseudo-random offsets that fade to nothing, and ends exactly where it
/// started. Each tween has its own seed (counted from the start of the run), so runs repeat exactly.
/// Each swing goes roughly against the last one, off by up to the randomness in degrees.
/// </summary>
internal sealed class ShakeTweener : Tweener
{
    private readonly Func<Vec3> getter;
    private readonly Action<Vec3> setter;
    private readonly Vec3 strength;
    private readonly int shakes;
    private readonly float randomness;
    private readonly int seed;
    private Vec3 start;
    private Vec3[] peaks = Array.Empty<Vec3>();

    public ShakeTweener(Func<Vec3> getter, Action<Vec3> setter, Vec3 strength, float duration, int vibrato, float randomness, int seed)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.strength = strength;
        this.randomness = Mathf.Clamp(randomness, 0f, 180f);
        this.seed = seed;
        shakes = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * duration));
    }

    internal override void Startup()
    {
        start = getter();
        peaks = new Vec3[shakes];
        var random = new Random(seed);
        Vec3 mask = new(strength.x != 0f ? 1f : 0f, strength.y != 0f ? 1f : 0f, strength.z != 0f ? 1f : 0f);
        Vec3 direction = Flatten(RandomDirection(random), mask);
        for (int k = 0; k < shakes; k++)
        {
            if (k > 0) direction = Flatten(Deviate(-direction, random), mask);
            float fade = (shakes - k) / (float)shakes;
            peaks[k] = Vec3.Scale(direction, strength) * fade;
        }
    }

    internal override void Apply(float eased, int loopsDone)
    {
        if (eased <= 0f || eased >= 1f)
        {
            setter(start);
            return;
        }
        float x = eased * (shakes + 1);
        int i = (int)x;
        setter(start + Vec3.LerpUnclamped(Peak(i), Peak(i + 1), x - i));
    }

    private Vec3 Peak(int k) => k <= 0 || k > shakes ? Vec3.Zero : peaks[k - 1];

    private Vec3 Deviate(Vec3 direction, Random random)
    {
        Vec3 axis = Vec3.Cross(direction, RandomDirection(random));
        if (axis.SqrMagnitude < 1e-6f) return direction;
        float angle = random.NextSingle() * randomness;
        return Quat.AngleAxis(angle, axis) * direction;
    }

    // Keeps the shake in the axes that have a strength, so a flat shake is as strong as a full one.
    private static Vec3 Flatten(Vec3 direction, Vec3 mask)
    {
        Vec3 flat = Vec3.Scale(direction, mask);
        if (flat.SqrMagnitude > 1e-6f) return flat.Normalized;
        return mask.x != 0f ? Vec3.Right : mask.y != 0f ? Vec3.Up : Vec3.Forward;
    }

    private static Vec3 RandomDirection(Random random)
    {
        while (true)
        {
            var v = new Vec3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            float sq = v.SqrMagnitude;
            if (sq > 0.01f && sq <= 1f) return v / MathF.Sqrt(sq);
        }
    }
}
