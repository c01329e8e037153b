/*
 * Wraps a shape in a new one for each operation, so calls chain from left to right and their order
 * matters: a.Or(b).And(c) trims the joined shape, while a.Or(b.And(c)) trims only b.
 */
namespace CannonSquad.Content;

/// <summary>Short forms for combining shapes while drawing.</summary>
public static class ShapeExtensions
{
    public static IShape Grow(this IShape shape, float amount) => new OffsetShape(shape, amount);

    /// <summary>
    /// The same offset as Grow with the sign turned, so Shrink(4) equals Grow(-4).
    /// </summary>
    public static IShape Shrink(this IShape shape, float amount) => new OffsetShape(shape, -amount);

    public static IShape Ring(this IShape shape, float width) => new StrokeShape(shape, width);

    /// <summary>
    /// Takes several shapes at once and puts them in one union instead of nesting pairs.
    /// </summary>
    public static IShape Or(this IShape shape, params IShape[] others) => new UnionShape([shape, .. others]);

    public static IShape And(this IShape shape, IShape other) => new IntersectionShape(shape, other);

    public static IShape Minus(this IShape shape, IShape cut) => new SubtractionShape(shape, cut);

    public static IShape Move(this IShape shape, float dx, float dy) => new MovedShape(shape, dx, dy);

    /// <summary>Turned clockwise on screen by <paramref name="degrees"/> about (pivotX, pivotY).</summary>
    public static IShape Turn(this IShape shape, float degrees, float pivotX, float pivotY) =>
        new MovedShape(shape, 0f, 0f, degrees, pivotX, pivotY);
}
