/*
 * Combines two shapes by taking the larger of their signed distances, which is negative only where
 * both are.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Only what lies inside both shapes.</summary>
public sealed class IntersectionShape : IShape
{
    private readonly IShape first, second;

    public IntersectionShape(IShape first, IShape second)
    {
        this.first = first;
        this.second = second;
        Bounds = ShapeBounds.Intersect(first.Bounds, second.Bounds);
    }

    public Rect Bounds { get; }

    /// <summary>
    /// Distances -3 and 2 give 2, so the point is outside. Beyond a corner where the outlines
    /// cross, the result can be less than the true distance.
    /// </summary>
    public float Distance(float x, float y) => MathF.Max(first.Distance(x, y), second.Distance(x, y));
}
