namespace CannonSquad.Engine;

/// <summary>
/// A rectangle of a texture with a pivot and, for nine-slice drawing, a border in pixels
/// (left, bottom, right, top).
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, Texture? texture, Rect rect, Vec2 pivot, Vec4 border = default, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole texture, pivot in the centre.</summary>
    public static Sprite FromTexture(Texture texture, string? name = null, Vec4 border = default) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vec2(0.5f, 0.5f), border);

    public Texture? Texture { get; }

    /// <summary>The sprite's rectangle in the texture, in pixels, from the lower-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>Normalised pivot within the rectangle (0.5, 0.5 is the centre).</summary>
    public Vec2 Pivot { get; }

    public Vec4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The sprite's size in pixels.</summary>
    public Vec2 Size => Rect.Size;

    /// <summary>The sprite's extent in world units, centred on its pivot.</summary>
    public Vec3 BoundsSize => new(Rect.width / PixelsPerUnit, Rect.height / PixelsPerUnit, 0f);

    /// <summary>A copy under another name (atlases hand out copies named "...(Clone)").</summary>
    public Sprite CopyAs(string name) => new(name, Texture, Rect, Pivot, Border, PixelsPerUnit);
}
