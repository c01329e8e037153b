using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The first shape with the second cut out of it.</summary>
public sealed class SubtractionShape : IShape
{
    private readonly IShape shape, cut;

    public SubtractionShape(IShape shape, IShape cut)
    {
        this.shape = shape;
        this.cut = cut;
    }

    public Rect Bounds => shape.Bounds;

    public float Distance(float x, float y) => MathF.Max(shape.Distance(x, y), -cut.Distance(x, y));
}
