namespace CannonSquad.Engine;

/// <summary>A texture a camera draws into (a model preview, say), shown by a raw image.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, bool depth = true, string name = "RenderTexture") : base(name, width, height)
    {
        HasDepth = depth;
    }

    public bool HasDepth { get; }
}
