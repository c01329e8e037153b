namespace CannonSquad.Content.Meshes;

/// <summary>
/// A vertex-animation texture in memory: one column per vertex, one row per frame, RGBA floats holding the
/// vertex position in model space (xyz; w is 1), plus the clip table over the rows. Normals are not stored: the
/// crowd shader works out each face's normal per pixel.
/// </summary>
public sealed class BakedAnimation
{
    public BakedAnimation(int width, int height, float framesPerSecond, float[] texels, BakedClip[] clips)
    {
        if (texels.Length != width * height * 4) throw new ArgumentException("Four floats per texel");
        Width = width;
        Height = height;
        FramesPerSecond = framesPerSecond;
        Texels = texels;
        Clips = clips;
    }

    /// <summary>The vertex count of the mesh it animates.</summary>
    public int Width { get; }

    /// <summary>Frames of all clips together.</summary>
    public int Height { get; }

    public float FramesPerSecond { get; }
    public float[] Texels { get; }
    public BakedClip[] Clips { get; }

    /// <summary>The first clip of that name; a name no clip has is a fault in the model data.</summary>
    public BakedClip FindClip(string name)
    {
        foreach (BakedClip clip in Clips)
        {
            if (clip.Name == name) return clip;
        }
        throw new KeyNotFoundException($"No baked clip named {name}");
    }

    /// <summary>Offset of a texel's first float in <see cref="Texels"/>.</summary>
    public int TexelIndex(int vertex, int frame) => (frame * Width + vertex) * 4;
}
