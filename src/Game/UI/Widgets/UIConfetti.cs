using System.Collections.Immutable;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A burst of confetti over a window: the pieces (made once, hidden between bursts) shoot up from below the middle,
/// spread, tumble and fall off the screen within a couple of seconds. The drift comes from a random source of its
/// own, so it never moves the game's seeded numbers.
/// </summary>
public sealed class UIConfetti : Behaviour
{
    public const float Gravity = -2600f;
    public const float Lifetime = 2.4f;

    public static readonly ImmutableArray<Rgba> Colours = [
        new(1f, 0.83f, 0.2f, 1f), new(0.95f, 0.3f, 0.35f, 1f), new(0.3f, 0.75f, 1f, 1f), new(0.45f, 0.9f, 0.4f, 1f), new(1f, 1f, 1f, 1f),
    ];

    public List<RectTransform> pieces = new();

    [NonSerialized] private Vec2[] velocity = Array.Empty<Vec2>();
    [NonSerialized] private float[] spin = Array.Empty<float>();
    [NonSerialized] private float age = Lifetime;
    [NonSerialized] private readonly Random drift = new(7);

    public bool IsBursting => age < Lifetime;

    public void Burst()
    {
        if (velocity.Length != pieces.Count)
        {
            velocity = new Vec2[pieces.Count];
            spin = new float[pieces.Count];
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            RectTransform piece = pieces[i];
            piece.anchoredPosition = new Vec2(Range(-120f, 120f), Range(-260f, -160f));
            piece.LocalEulerAngles = new Vec3(0f, 0f, Range(0f, 360f));
            velocity[i] = new Vec2(Range(-900f, 900f), Range(1500f, 2600f));
            spin[i] = Range(-540f, 540f);
            piece.SceneObject.SetActive(true);
        }
        age = 0f;
    }

    protected override void Update()
    {
        if (!IsBursting) return;
        float dt = Time.DeltaTime;
        age += dt;
        bool over = age >= Lifetime;
        for (int i = 0; i < pieces.Count; i++)
        {
            RectTransform piece = pieces[i];
            if (over)
            {
                piece.SceneObject.SetActive(false);
                continue;
            }
            // Air slows the sideways drift; gravity wins in the end.
            velocity[i] = new Vec2(velocity[i].x * (1f - 1.2f * dt), velocity[i].y + Gravity * dt);
            piece.anchoredPosition += velocity[i] * dt;
            piece.LocalEulerAngles += new Vec3(0f, 0f, spin[i] * dt);
        }
    }

    private float Range(float min, float max) => min + (float)drift.NextDouble() * (max - min);
}
