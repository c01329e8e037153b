using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The cannon's animator controller: "Idle" and a looping "Fire" whose every pass fires one shot and one muzzle
/// flash, about six shots a second at speed 1. Lifting the finger lets the current pass reach its shot before the
/// cannon goes idle, so every release is followed by exactly one more shot: the giant, when the charge is full.
/// </summary>
public static class CannonAnimations
{
    public const string IdleState = "Idle";
    public const string FireState = "Fire";

    /// <summary>One pass of the fire loop, in seconds at speed 1.</summary>
    public const float FireCycleSeconds = 1f / 6f;

    // The shot and the way out of the loop share one point of the pass, so the shot is always reached first.
    private const float ShotAt = 0.5f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("CannonController");
        controller.AddBool(CannonControls.FireParameter);

        var fire = new AnimationClip("CannonFire", FireCycleSeconds, loop: true);
        fire.AddEvent(FireCycleSeconds * ShotAt, nameof(CannonControls.SpawnProjectile));
        fire.AddEvent(FireCycleSeconds * ShotAt, nameof(CannonControls.PlayBoomAnim));

        AnimatorState idle = controller.AddState(IdleState, new AnimationClip("CannonIdle", 1f, loop: true));
        AnimatorState firing = controller.AddState(FireState, fire);
        idle.AddTransition(firing).AddCondition(AnimatorConditionMode.If, 0f, CannonControls.FireParameter);
        firing.AddTransition(idle, exitTime: ShotAt).AddCondition(AnimatorConditionMode.IfNot, 0f, CannonControls.FireParameter);
        return controller;
    }
}
