namespace CannonSquad.Desktop;

/// <summary>Which baked frame a unit shows at a time; the crowd shader computes exactly this.</summary>
public static class VertexAnimationClock
{
    /// <summary>
    /// Steps through <paramref name="frameCount"/> frames from <paramref name="startFrame"/>, looping, shifted by
    /// <paramref name="offsetSeconds"/>; steps past <paramref name="endFrame"/> hold it, so a stopped renderer
    /// (0, 0, 1) shows frame 0.
    /// </summary>
    public static int FrameAt(float time, float framesPerSecond, int startFrame, int endFrame, int frameCount, float offsetSeconds)
    {
        float count = MathF.Max(frameCount, 1f);
        float t = MathF.Floor((time + offsetSeconds) * framesPerSecond);
        float step = t - count * MathF.Floor(t / count);
        return (int)MathF.Min(startFrame + step, endFrame);
    }
}
