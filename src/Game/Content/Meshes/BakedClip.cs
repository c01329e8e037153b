namespace CannonSquad.Content.Meshes;

/// <summary>
/// One clip's rows in a vertex-animation texture: frames <see cref="StartFrame"/> to <see cref="EndFrame"/>
/// inclusive, <see cref="FrameCount"/> of them; these are the values a renderer's clip properties take.
/// </summary>
public readonly record struct BakedClip(string Name, int StartFrame, int EndFrame, int FrameCount, bool Loops);
