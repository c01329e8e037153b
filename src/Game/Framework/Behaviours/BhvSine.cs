/*
 * Turns the wave value from its base class into a change of position, scale or angle. AfterInit
 * samples the chosen property as the centre of the swing, and UpdateFromPhase writes centre plus
 * wave value. Positions and angles also compare the current reading with the last one written, so
 * movement by other code shifts the centre. Scales skip that comparison and are written from the
 * sampled centre.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Applies a wave to a coordinate, a scale or an angle of its object; a moved object carries its swing along.</summary>
public sealed class BhvSine : SineBase
{
    /// <summary>
    /// The numbers are used in arithmetic: the first three double as axis indices, and scaleX to
    /// scaleZ must stay consecutive.
    /// </summary>
    public enum Movement
    {
        horizontal = 0,
        vertical = 1,
        depth = 2,
        scale = 3,
        scaleX = 4,
        scaleY = 5,
        scaleZ = 6,
        eulerX = 7,
        eulerY = 8,
        eulerZ = 9,
        value = 10,
    }

    public Movement movement = Movement.horizontal;

    public void SetMovement(Movement m)
    {
        movement = m;
        // Samples the centre again, because the old one belongs to another property.
        AfterInit();
    }

    protected override void AfterInit()
    {
        Vec3 p = Transform.LocalPosition, s = Transform.LocalScale, e = Transform.LocalEulerAngles;
        switch (movement)
        {
            case Movement.horizontal: initialValue = p.x; break;
            case Movement.vertical: initialValue = p.y; break;
            case Movement.depth: initialValue = p.z; break;
            case Movement.scale or Movement.scaleX: initialValue = s.x; break;
            case Movement.scaleY: initialValue = s.y; break;
            case Movement.scaleZ: initialValue = s.z; break;
            case Movement.eulerX: initialValue = e.x; break;
            case Movement.eulerY: initialValue = e.y; break;
            case Movement.eulerZ: initialValue = e.z; break;
            // This mode only has a zero centre; UpdateFromPhase writes nothing to the object for
            // it.
            case Movement.value: initialValue = 0f; break;
            default: Log.Info("Invalid sin movement type"); break;
        }
        lastKnownValue = initialValue;
    }

    protected override void UpdateFromPhase(float v)
    {
        switch (movement)
        {
            case Movement.horizontal or Movement.vertical or Movement.depth:
                MoveCoordinate((int)movement, v);
                break;
            case Movement.scale:
                // All three axes take the centre sampled from x, so a non-uniform scale becomes
                // uniform.
                float all = initialValue + v;
                Transform.LocalScale = new Vec3(all, all, all);
                break;
            case Movement.scaleX or Movement.scaleY or Movement.scaleZ:
                Vec3 s = Transform.LocalScale;
                // Subtracting scaleX gives the axis index: scaleY is 5 - 4 = 1. The other two axes
                // keep their current scale.
                s[(int)movement - (int)Movement.scaleX] = initialValue + v;
                Transform.LocalScale = s;
                break;
            case Movement.eulerX:
                TurnAbout(0, v, pitchFold: true);
                break;
            case Movement.eulerY:
                TurnAbout(1, v, pitchFold: false);
                break;
            case Movement.eulerZ:
                TurnAbout(2, v, pitchFold: false);
                break;
        }
    }

    /// <summary>
    /// If the last write was 2.5 around centre 2 and other code moved the object to 3.5, the change
    /// of 1 makes the centre 3; a wave value of 0.4 then writes 3.4.
    /// </summary>
    private void MoveCoordinate(int axis, float v)
    {
        Vec3 p = Transform.LocalPosition;
        FollowOutsideChange(p[axis] - lastKnownValue);
        p[axis] = initialValue + v;
        Transform.LocalPosition = p;
        lastKnownValue = p[axis];
    }

    /// <summary>
    /// Works like MoveCoordinate but on angles: -10 written and 350 read back count as no change.
    /// </summary>
    private void TurnAbout(int axis, float v, bool pitchFold)
    {
        Vec3 e = Transform.LocalEulerAngles;
        // Angles read back in 0..360, so compare them the short way round.
        FollowOutsideChange(Mathf.DeltaAngle(lastKnownValue, e[axis]));
        float angle = initialValue + v;
        if (pitchFold)
        {
            // A pitch beyond ±90 would flip the object over; fold it back into range.
            angle %= 180f;
            // For example, 100 becomes -80 and -100 becomes 80.
            if (angle > 90f) angle -= 180f;
            else if (angle < -90f) angle += 180f;
        }
        e[axis] = angle;
        Transform.LocalEulerAngles = e;
        // Stores the folded angle, the one actually written, so the fold itself does not look like
        // outside movement next time.
        lastKnownValue = angle;
    }

    // Something else moved the object since the last write: shift the swing's centre by as much.
    private void FollowOutsideChange(float change)
    {
        // The threshold ignores small rounding differences between the value written and the value
        // read back.
        if (MathF.Abs(change) > 1e-4f) initialValue += change;
    }
}
