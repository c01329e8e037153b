using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// One drawn picture waiting to be packed: its sprite name, pixels, pivot (0..1, from the lower-left) and
/// nine-slice border in pixels (left, bottom, right, top).
/// </summary>
public sealed record AtlasPicture(string Name, PictureCanvas Canvas, Vec2 Pivot, Vec4 Border)
{
    public AtlasPicture(string name, PictureCanvas canvas) : this(name, canvas, new Vec2(0.5f, 0.5f), Vec4.Zero)
    {
    }
}
