using System.Collections.Immutable;
using System.Numerics;
using static CannonSquad.Content.Meshes.HumanoidPart;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The humanoid's clips as functions of time. Looping clips are built from whole sine periods of their length,
/// so their last frame flows into their first; "ORZ" bows down once and holds, sobbing a little.
/// </summary>
public static class HumanoidAnimations
{
    public static readonly HumanoidClip Idle = new("idle", 2.0f, true);
    public static readonly HumanoidClip Walk = new("walk", 1.0f, true);
    public static readonly HumanoidClip Run = new("run", 0.6f, true);
    public static readonly HumanoidClip Throw = new("throw", 0.8f, true);
    public static readonly HumanoidClip Orz = new("ORZ", 3.0f, false);

    /// <summary>Every clip, in the order they are baked.</summary>
    public static readonly ImmutableArray<HumanoidClip> All = [Idle, Walk, Run, Throw, Orz];

    /// <summary>Arms hang slightly away from the body so that they do not cut into it.</summary>
    private const float ArmSpread = 6f;

    public static void Sample(HumanoidClip clip, float seconds, HumanoidPose pose)
    {
        pose.Reset();
        float phase = clip.Loops ? seconds / clip.Seconds : 0f;
        switch (clip.Name)
        {
            case "idle": SampleIdle(phase, pose); break;
            case "walk": SampleStride(phase, pose, legSwing: 26f, kneeBend: 35f, armSwing: 24f, lean: 3f, bob: 0.012f); break;
            case "run": SampleStride(phase, pose, legSwing: 46f, kneeBend: 80f, armSwing: 55f, lean: 12f, bob: 0.035f); break;
            case "throw": SampleThrow(phase, pose); break;
            case "ORZ": SampleOrz(seconds, pose); break;
            default: throw new ArgumentException($"No humanoid clip named {clip.Name}");
        }
    }

    private static void SampleIdle(float phase, HumanoidPose pose)
    {
        float breath = MathF.Sin(phase * MathF.Tau);
        float sway = MathF.Sin(phase * MathF.Tau + 0.6f);
        pose.BodyOffset = new Vector3(0f, 0.006f * breath, 0f);
        pose[Torso] = new Vector3(-1.5f * breath, 0f, 2f * sway);
        pose[Head] = new Vector3(2f * breath, 3f * sway, -2.5f * sway);
        pose[ArmLeft] = new Vector3(2f * breath, 0f, -ArmSpread - 2f * breath);
        pose[ArmRight] = new Vector3(2f * breath, 0f, ArmSpread + 2f * breath);
    }

    private static void SampleStride(float phase, HumanoidPose pose, float legSwing, float kneeBend, float armSwing, float lean, float bob)
    {
        float a = phase * MathF.Tau;
        float s = MathF.Sin(a);
        // Two steps per cycle: the body is highest while a leg passes under it.
        pose.BodyOffset = new Vector3(0f, bob * MathF.Abs(MathF.Cos(a)), 0f);
        pose.BodyDegrees = new Vector3(lean, 0f, 0f);
        pose[Torso] = new Vector3(0f, 6f * s, 0f);
        pose[Head] = new Vector3(-lean * 0.6f, -4f * s, 0f);
        pose[ThighLeft] = new Vector3(-legSwing * s - lean, 0f, 0f);
        pose[ThighRight] = new Vector3(legSwing * s - lean, 0f, 0f);
        // The knee folds while its leg swings forward from behind.
        pose[ShinLeft] = new Vector3(kneeBend * Knee(a), 0f, 0f);
        pose[ShinRight] = new Vector3(kneeBend * Knee(a + MathF.PI), 0f, 0f);
        float armBase = -lean * 1.2f;
        pose[ArmLeft] = new Vector3(armBase + armSwing * s, 0f, -ArmSpread - 4f);
        pose[ArmRight] = new Vector3(armBase - armSwing * s, 0f, ArmSpread + 4f);
    }

    private static float Knee(float a)
    {
        float k = MathF.Sin(a + 1.9f);
        return k > 0f ? k * k : 0f;
    }

    private static void SampleThrow(float phase, HumanoidPose pose)
    {
        // The throwing arm swings back and up behind the head, whips over the top and follows through down to
        // hanging again: one full turn, so the loop closes without a jump.
        float windUp = Smooth(phase / 0.4f);
        float strike = Smooth((phase - 0.4f) / 0.15f);
        float settle = Smooth((phase - 0.6f) / 0.4f);
        float arm = Mix(Mix(Mix(0f, 150f, windUp), 295f, strike), 360f, settle);
        float twist = Mix(Mix(Mix(0f, 18f, windUp), -16f, strike), 0f, settle);
        float lean = Mix(Mix(Mix(0f, -8f, windUp), 14f, strike), 0f, settle);
        float otherArm = Mix(Mix(Mix(0f, -50f, windUp), 25f, strike), 0f, settle);

        pose.BodyDegrees = new Vector3(lean * 0.4f, 0f, 0f);
        pose[Torso] = new Vector3(lean, twist, 0f);
        pose[Head] = new Vector3(-lean * 0.5f, -twist * 0.6f, 0f);
        pose[ArmRight] = new Vector3(arm, 0f, ArmSpread + 10f * windUp * (1f - settle));
        pose[ArmLeft] = new Vector3(otherArm, 0f, -ArmSpread - 8f);
        pose[ThighLeft] = new Vector3(-18f, 0f, -3f);
        pose[ShinLeft] = new Vector3(14f, 0f, 0f);
        pose[ThighRight] = new Vector3(12f + 6f * strike * (1f - settle), 0f, 3f);
        pose[ShinRight] = new Vector3(8f, 0f, 0f);
    }

    private static void SampleOrz(float seconds, HumanoidPose pose)
    {
        float down = Smooth(seconds / 0.8f);
        float sob = seconds > 0.8f ? MathF.Sin((seconds - 0.8f) * MathF.Tau * 2.5f) * Smooth((seconds - 0.8f) / 0.3f) : 0f;
        // Kneel: the shins fold back flat onto the ground and the hips drop by a shin's length.
        pose.BodyOffset = new Vector3(0f, -HumanoidRig.KneeHeight * 0.86f * down, -0.05f * down);
        pose[ThighLeft] = new Vector3(-8f * down, 0f, 0f);
        pose[ThighRight] = new Vector3(-8f * down, 0f, 0f);
        pose[ShinLeft] = new Vector3(98f * down, 0f, 0f);
        pose[ShinRight] = new Vector3(98f * down, 0f, 0f);
        // Bow forward with the hands reaching down to the ground in front of the knees.
        pose[Torso] = new Vector3(72f * down + 2f * sob, 0f, 0f);
        pose[Head] = new Vector3(18f * down + 3f * sob, 0f, 0f);
        pose[ArmLeft] = new Vector3(-68f * down, 0f, -ArmSpread - 4f * down);
        pose[ArmRight] = new Vector3(-68f * down, 0f, ArmSpread + 4f * down);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
