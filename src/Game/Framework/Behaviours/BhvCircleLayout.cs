/*
 * Recomputes the children's positions from the layout's own position on each Update, so a moved
 * layout or a new child is taken up at the next one. Angles start at forward and turn about up, or
 * start at up and turn about forward when vertical.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Places the children on a circle around the layout every frame, evenly or a fixed step apart.</summary>
public sealed class BhvCircleLayout : Behaviour
{
    public enum ModeEnum
    {
        AverageFill = 0,
        FixedStep = 1,
    }

    public enum CircleAxis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public const float ONE_CIRCLE = 360f;

    public ModeEnum mode = ModeEnum.AverageFill;
    public CircleAxis circleAxis = CircleAxis.Horizontal;
    public bool lookAtToPivot;
    public float offset;
    public float spacing;
    public float radius;

    protected override void Update() => Layout();

    public void Layout()
    {
        int n = Transform.ChildCount;
        if (n == 0) return;
        // Four children filling the circle with offset 10 stand at 10, 100, 190 and 280 degrees.
        float step = mode == ModeEnum.AverageFill ? ONE_CIRCLE / n : spacing;
        Vec3 axis = circleAxis == CircleAxis.Horizontal ? Vec3.Up : Vec3.Forward;
        Vec3 start = circleAxis == CircleAxis.Horizontal ? Vec3.Forward : Vec3.Up;
        Vec3 centre = Transform.Position;
        for (int i = 0; i < n; i++)
        {
            Transform child = Transform.GetChild(i);
            child.Position = centre + Quat.AngleAxis(offset + step * i, axis) * start * radius;
            // The child's forward points outward from the centre; at radius 0 there is no
            // direction, so its rotation is left alone.
            if (lookAtToPivot && (child.Position - centre).SqrMagnitude > 1e-12f)
                child.Rotation = Quat.LookRotation(child.Position - centre);
        }
    }
}
