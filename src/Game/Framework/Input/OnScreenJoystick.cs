using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A drag area whose direction is the pointer's offset from the area's centre, at most one long.</summary>
public sealed class OnScreenJoystick : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Pixels of drag that give a full-length direction.</summary>
    public float radius = 120f;

    [NonSerialized] public bool isDragging;
    [NonSerialized] public Vec2 direction;

    public void OnBeginDrag(PointerEventData e)
    {
        isDragging = true;
        Follow(e);
    }

    public void OnDrag(PointerEventData e) => Follow(e);

    public void OnEndDrag(PointerEventData e)
    {
        isDragging = false;
        direction = Vec2.Zero;
    }

    private void Follow(PointerEventData e)
    {
        Vec3 centre = Transform.Position;
        Vec2 offset = (e.position - new Vec2(centre.x, centre.y)) / MathF.Max(radius, 1f);
        direction = offset.Magnitude > 1f ? offset.Normalized : offset;
    }
}
