/*
 * Looks up the animator and property controller among its children on waking and starts the idle
 * clip; later calls turn an enum value into a clip name for that animator.
 */
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A figure that starts idle and plays clips by name from a short list (the home map's marker, previews).</summary>
public sealed class GPUAnimatorPlayer : Behaviour
{
    public enum AnimationNames
    {
        idle = 0,
        walk = 1,
        run = 2,
    }

    [NonSerialized] public AnimatedMeshAnimator? meshAnimator;
    [NonSerialized] public MaterialPropertyBlockController? controller;

    protected override void Awake()
    {
        meshAnimator = GetComponentInChildren<AnimatedMeshAnimator>(true);
        controller = GetComponentInChildren<MaterialPropertyBlockController>(true);
        meshAnimator?.Play(AnimName.Idle, 0f);
    }

    /// <summary>
    /// Does nothing while meshAnimator is null, as it is before Awake has run.
    /// </summary>
    public void Play(AnimationNames animation) => meshAnimator?.Play(ClipName(animation), 0f);

    /// <summary>
    /// Values other than walk and run fall to the idle clip, so a cast such as (AnimationNames)7
    /// plays idle instead of throwing.
    /// </summary>
    private static string ClipName(AnimationNames animation) => animation switch
    {
        AnimationNames.walk => AnimName.Walk,
        AnimationNames.run => AnimName.Run,
        _ => AnimName.Idle,
    };
}
