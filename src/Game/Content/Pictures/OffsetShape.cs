using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A shape grown (positive amount) or shrunk (negative); growing also rounds its corners.</summary>
public sealed class OffsetShape : IShape
{
    private readonly IShape inner;
    private readonly float amount;

    public OffsetShape(IShape inner, float amount)
    {
        this.inner = inner;
        this.amount = amount;
    }

    public Rect Bounds => ShapeBounds.Grow(inner.Bounds, MathF.Max(amount, 0f));

    public float Distance(float x, float y) => inner.Distance(x, y) - amount;
}
