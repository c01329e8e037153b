using System.Collections.Immutable;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// How battered the big house looks. Its health runs from 1 (whole) to 0 (the blast); at each threshold it passes
/// the house goes one stage further (a crack opens, chunks break off, its stone darkens, it leans, smoke and then fire
/// rise) and it
/// never goes back, whatever it is told later. <see cref="BigHouse"/> sets the health as the countdown runs.
/// </summary>
public sealed class HouseDamage : Behaviour
{
    /// <summary>Health at or below which stage i + 1 begins.</summary>
    public static readonly ImmutableArray<float> Thresholds = [0.8f, 0.55f, 0.3f];

    /// <summary>The stone's shade per stage, 0 (whole) to 3.</summary>
    public static readonly ImmutableArray<float> Tones = [1f, 0.9f, 0.8f, 0.7f];

    /// <summary>How far the house leans per stage, in degrees.</summary>
    public static readonly ImmutableArray<float> Leans = [0f, 0f, 2f, 4.5f];

    private static readonly Rgba Stone = new(0.8f, 0.82f, 0.86f, 1f);
    private static readonly Rgba Roof = new(0.85f, 0.27f, 0.19f, 1f);

    public MeshRenderer? houseMesh;
    /// <summary>Cracks in the walls, hidden until their stage: crack i opens at stage i + 1.</summary>
    public List<SceneObject> cracks = new();
    public ParticleEffect? smoke;
    public ParticleEffect? fire;

    [NonSerialized] private float health = 1f;
    [NonSerialized] private int stage;
    [NonSerialized] private Quat restRotation;
    [NonSerialized] private bool restTaken;

    public float Health => health;

    /// <summary>0 whole, up to <see cref="Thresholds"/>.Length at its worst.</summary>
    public int Stage => stage;

    /// <summary>The stage a house of <paramref name="health"/> has reached.</summary>
    public static int StageFor(float health)
    {
        int s = 0;
        for (int i = 0; i < Thresholds.Length; i++)
            if (health <= Thresholds[i]) s = i + 1;
        return s;
    }

    /// <summary>The house's shade at <paramref name="stage"/>: the stone darkened, a little warm, as if scorched.</summary>
    public static Rgba ToneOf(int stage)
    {
        if (stage <= 0) return Rgba.White;
        float t = Tones[Math.Min(stage, Tones.Length - 1)];
        return new Rgba(t, t * 0.96f, t * 0.92f, 1f);
    }

    /// <summary>Takes a lower health (a higher one is ignored) and shows every stage it passes on the way.</summary>
    public void SetHealth(float value)
    {
        float h = Mathf.Clamp01(value);
        if (h >= health) return;
        health = h;
        int reached = StageFor(health);
        while (stage < reached) ShowStage(++stage);
    }

    private void ShowStage(int s)
    {
        if (houseMesh != null)
        {
            Material? material = houseMesh.Material;
            if (material != null) material.Color = ToneOf(s);
            Transform t = houseMesh.Transform;
            if (!restTaken)
            {
                restRotation = t.LocalRotation;
                restTaken = true;
            }
            t.LocalRotation = restRotation * Quat.AngleAxis(Leans[s], new Vec3(1f, 0f, 0.35f).Normalized);
        }
        if (s - 1 < cracks.Count) cracks[s - 1].SetActive(true);
        // Pieces of the turrets and the roof break off at every stage, more each time.
        Vec3 top = Transform.Position + new Vec3(0f, 4f, 0f);
        ImpactEffects? effects = ImpactEffects.Instance;
        effects?.Debris(Transform.Position, 3 + 2 * s, Stone, 8f + s, 1.1f);
        effects?.Debris(top, 2 + s, Roof, 7f, 0.9f);
        effects?.Dust(Transform.Position, 8 + 4 * s, 2f);
        if (s == 2) Show(smoke);
        if (s == 3) Show(fire);
        CameraShake.Main?.Kick(0.1f + 0.05f * s, 0.25f);
    }

    private static void Show(ParticleEffect? effect)
    {
        if (effect == null) return;
        effect.SceneObject.SetActive(true);
        effect.Play();
    }

    /// <summary>The blast took the house: its own smoke and fire go with it.</summary>
    public void HideEffects()
    {
        smoke?.SceneObject.SetActive(false);
        fire?.SceneObject.SetActive(false);
    }
}
