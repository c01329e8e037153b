using CannonSquad.Content.Meshes;
using CannonSquad.Desktop;
using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>
/// The benchmark's units: half blue running up the track, half red running down, wrapping round, all within
/// the part of the track the battle camera sees, so every unit costs its full price.
/// </summary>
public sealed class RenderBenchCrowd
{
    private const float Near = 1.5f;
    private const float Far = 22f;
    private const float HalfWidth = 5.8f;

    private readonly float[] speeds;

    public RenderBenchCrowd(int count, int seed)
    {
        var random = new Random(seed);
        Instances = new CrowdInstance[count];
        speeds = new float[count];
        BakedClip run = HumanoidModels.Clip("run");
        BakedClip throwing = HumanoidModels.Clip("throw");
        BakedClip idle = HumanoidModels.Clip("idle");
        for (int i = 0; i < count; i++)
        {
            bool friend = i % 2 == 0;
            double roll = random.NextDouble();
            BakedClip clip = roll < 0.8 ? run : roll < 0.93 ? throwing : idle;
            var position = new Vec3((float)(random.NextDouble() * 2 - 1) * HalfWidth, 0f, Near + (float)random.NextDouble() * (Far - Near));
            float scale = random.NextDouble() < 0.05 ? 2.4f : 1.2f;
            // Friends wear the blue team scheme or, now and then, a skin; enemies are always red.
            int scheme = friend ? (random.NextDouble() < 0.8 ? FigureColorSchemes.Friendly : 2 + random.Next(FigureColorSchemes.Count - 2)) : FigureColorSchemes.Enemy;
            Instances[i] = CrowdInstance.Playing(clip, position, friend ? 0f : 180f, scale, (float)random.NextDouble() * 3f, scheme);
            speeds[i] = clip.Name == "run" ? (friend ? 3.5f : -3f) * (0.9f + 0.2f * (float)random.NextDouble()) : 0f;
        }
    }

    private RenderBenchCrowd(CrowdInstance[] instances)
    {
        Instances = instances;
        speeds = new float[instances.Length];
    }

    public CrowdInstance[] Instances { get; }

    /// <summary>
    /// Standing figures for looking at the clips: one row per clip ("idle", "walk", "run", "throw", "ORZ"), each
    /// row showing the clip at five points of its length, alternately facing the camera and turned sideways.
    /// </summary>
    public static RenderBenchCrowd Lineup(float time)
    {
        var units = new List<CrowdInstance>();
        IReadOnlyList<BakedClip> clips = HumanoidModels.Clips;
        for (int row = 0; row < clips.Count; row++)
        {
            BakedClip clip = clips[row];
            for (int column = 0; column < 5; column++)
            {
                float seconds = clip.FrameCount / HumanoidModels.NearAnimation.FramesPerSecond;
                // Offsets that cancel the clock show exactly the chosen point of the clip.
                float offset = seconds * column / 5f - time + seconds * 100f;
                var position = new Vec3((column - 2) * 1.9f, 0f, 3f + row * 3f);
                units.Add(CrowdInstance.Playing(clip, position, column % 2 == 0 ? 180f : 90f, 1.2f, offset, row % 2 == 0 ? 0 : 1));
            }
        }
        return new RenderBenchCrowd(units.ToArray());
    }

    public void Advance(float seconds)
    {
        for (int i = 0; i < Instances.Length; i++)
        {
            ref CrowdInstance unit = ref Instances[i];
            float z = unit.Position.z + speeds[i] * seconds;
            if (z > Far) z -= Far - Near;
            if (z < Near) z += Far - Near;
            unit.Position = new Vec3(unit.Position.x, unit.Position.y, z);
        }
    }
}
