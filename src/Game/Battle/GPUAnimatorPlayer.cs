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

    public void Play(AnimationNames animation) { }
}
