using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>Plays a figure's baked clips by name: tells its renderer which frame range to loop, with which offset.</summary>
public sealed class AnimatedMeshAnimator : Behaviour
{
    public List<AnimationFrameInfo> FrameInformations = new();
    public MaterialPropertyBlockController? PropertyBlockController;

    public bool IsPlaying { get; private set; }

    public string CurAnimation { get; private set; } = "";

    public void Setup(List<AnimationFrameInfo> frameInformations, MaterialPropertyBlockController propertyBlockController)
    {
        FrameInformations = frameInformations;
        PropertyBlockController = propertyBlockController;
    }

    /// <summary>Loops the clip named <paramref name="animationName"/>, shifted by <paramref name="offsetSeconds"/>.</summary>
    public void Play(string animationName, float offsetSeconds)
    {
        AnimationFrameInfo? clip = Find(animationName);
        if (clip == null)
        {
            Log.Error(Name + " has no clip named " + animationName);
            return;
        }
        WriteFrames(offsetSeconds, clip.StartFrame, clip.EndFrame, clip.FrameCount);
        CurAnimation = animationName;
        IsPlaying = true;
    }

    /// <summary>Holds the figure on frame 0.</summary>
    public void Stop()
    {
        WriteFrames(null, 0, 0, 1);
        CurAnimation = "";
        IsPlaying = false;
    }

    private AnimationFrameInfo? Find(string animationName)
    {
        List<AnimationFrameInfo> clips = FrameInformations;
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == animationName) return clips[i];
        return null;
    }

    // Every write of the figure's clip properties goes through here. A stop keeps the last offset.
    private void WriteFrames(float? offsetSeconds, int startFrame, int endFrame, int frameCount)
    {
        MaterialPropertyBlockController? block = PropertyBlockController ??= GetComponent<MaterialPropertyBlockController>();
        if (block == null) return;
        if (offsetSeconds.HasValue) block.SetFloat(FigureProperties.OffsetSeconds, offsetSeconds.Value);
        block.SetFloat(FigureProperties.StartFrame, startFrame);
        block.SetFloat(FigureProperties.EndFrame, endFrame);
        block.SetFloat(FigureProperties.FrameCount, frameCount);
        block.Apply();
    }
}
