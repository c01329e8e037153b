namespace CannonSquad.Engine;

/// <summary>
/// Something an interface draws: an image, a raw image or a text. It has a colour, may be hit by the
/// pointer (<see cref="raycastTarget"/>; an invisible graphic still blocks) and lives on a rectangle.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Rgba color = Rgba.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>An optional material for a special look; the host decides how to use it.</summary>
    public Material? material;

    // The state tint a selectable puts on its target graphic, kept apart from the colour the game sets.
    internal Rgba tint = Rgba.White;

    // A toggle's checkmark fades out this way while the toggle is off, keeping the game's colour untouched.
    internal float stateAlpha = 1f;

    public RectTransform rectTransform => RectTransform.Of(SceneObject);

    /// <summary>The canvas this graphic draws in (the nearest enabled one above it).</summary>
    public Canvas? canvas => Canvas.NearestTo(SceneObject);

    /// <summary>The colour to draw with: the colour, the selectable's state tint, a toggle's on/off and the groups' alpha.</summary>
    public Rgba GetDrawColor()
    {
        Rgba c = color * tint;
        c.a *= stateAlpha * CanvasGroup.GetGroupAlpha(SceneObject);
        return c;
    }

    /// <summary>Resizes the rectangle to the graphic's own pixel size, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>
    /// Whether a screen pixel hits this graphic: inside its rectangle and inside every mask above it,
    /// with no group above turning ray casts off.
    /// </summary>
    public bool IsHitBy(Vec2 screenPoint)
    {
        if (!IsActiveAndEnabled || !raycastTarget) return false;
        RectTransform rt = rectTransform;
        // Shrunk to nothing (a button still to pop in, say), it covers no pixel; the inverse transform would
        // otherwise treat the zero scale as one.
        Vec3 scale = rt.LossyScale;
        if (MathF.Abs(scale.x) < 1e-6f || MathF.Abs(scale.y) < 1e-6f) return false;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, out Vec2 local)) return false;
        if (!rt.rect.Contains(local)) return false;
        if (!CanvasGroup.AllowsRaycasts(SceneObject)) return false;
        if (RectMask2D.TryGetClipRect(SceneObject, out Rect clip))
        {
            if (!clip.Contains(screenPoint)) return false;
        }
        return true;
    }

    protected override void Awake() => RectTransform.Of(SceneObject);
}
