namespace CannonSquad.Battle;

/// <summary>Where one clip lies in a figure's baked animation.</summary>
public sealed record AnimationFrameInfo(string Name, int StartFrame, int EndFrame, int FrameCount);
