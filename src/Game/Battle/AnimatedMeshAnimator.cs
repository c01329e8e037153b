using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>Plays a figure's baked clips by name: tells its renderer which frame range to loop, with which offset.</summary>
public sealed class AnimatedMeshAnimator : Behaviour
{
    public List<AnimationFrameInfo> FrameInformations = new();
    public MaterialPropertyBlockController? PropertyBlockController;

    public bool IsPlaying { get; private set; }

    public string CurAnimation { get; private set; } = "";

    public void Setup(List<AnimationFrameInfo> frameInformations, MaterialPropertyBlockController propertyBlockController) { }

    public void Play(string animationName, float offsetSeconds) { }

    public void Stop() { }
}
