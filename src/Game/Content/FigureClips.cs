using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Where each clip of the figures lies in their baked animation (30 frames a second). The host bakes the
/// figures to exactly this table; a test holds the two together.
/// </summary>
public static class FigureClips
{
    public readonly record struct Clip(string Name, int StartFrame, int EndFrame, int FrameCount);

    public static readonly Clip Idle = new("idle", 0, 59, 60);
    public static readonly Clip Walk = new("walk", 60, 89, 30);
    public static readonly Clip Run = new("run", 90, 107, 18);
    public static readonly Clip Throw = new("throw", 108, 131, 24);
    public static readonly Clip Orz = new("ORZ", 132, 221, 90);

    public static readonly IReadOnlyList<Clip> All = new[] { Idle, Walk, Run, Throw, Orz };

    /// <summary>The figure's colour scheme: friendly blue, enemy red, then the skins.</summary>
    public const string ColorSchemeProperty = "_ColorScheme";

    public const string MeshName = "Humanoid";

    /// <summary>Sets a renderer's per-unit properties so the figure loops the clip, shifted by an offset.</summary>
    public static void Play(MeshRenderer renderer, Clip clip, float offsetSeconds)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        block.SetFloat("_OffsetSeconds", offsetSeconds);
        block.SetFloat("_StartFrame", clip.StartFrame);
        block.SetFloat("_EndFrame", clip.EndFrame);
        block.SetFloat("_FrameCount", clip.FrameCount);
        renderer.SetPropertyBlock(block);
    }
}
