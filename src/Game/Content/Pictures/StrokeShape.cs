using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A band of the given width centred on another shape's outline (a ring from a disc, say).</summary>
public sealed class StrokeShape : IShape
{
    private readonly IShape inner;
    private readonly float halfWidth;

    public StrokeShape(IShape inner, float width)
    {
        this.inner = inner;
        halfWidth = width * 0.5f;
    }

    public Rect Bounds => ShapeBounds.Grow(inner.Bounds, halfWidth);

    public float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - halfWidth;
}
