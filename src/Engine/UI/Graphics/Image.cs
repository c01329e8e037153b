namespace CannonSquad.Engine;

/// <summary>
/// Shows a sprite (or a plain colour without one) over its rectangle: stretched, nine-sliced, tiled, or
/// filled part-way. <see cref="PopulateQuads"/> gives the pieces to draw.
/// </summary>
public class Image : Graphic
{
    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>
    /// Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial90 (the corner turned about): 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
    /// Radial180 (the edge turned about): 0 bottom, 1 left, 2 top, 3 right.
    /// Radial360 (the direction the fill starts from): 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int fillOrigin;

    /// <summary>For radial fills: grow clockwise (as seen on screen) rather than counter-clockwise.</summary>
    public bool fillClockwise = true;

    /// <summary>For sliced images: draw the centre piece too.</summary>
    public bool fillCenter = true;

    /// <summary>For simple and filled images: keep the sprite's aspect, shrinking the drawn area inside the rectangle.</summary>
    public bool preserveAspect;

    [SerializeField] private float storedFillAmount = 1f;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => storedFillAmount;
        set => storedFillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Whether the sprite has a nine-slice border.</summary>
    public bool hasBorder => sprite != null && sprite.Border != Vec4.Zero;

    /// <summary>Sizes the rectangle to the sprite's pixel size (anchors brought together).</summary>
    public override void SetNativeSize()
    {
        if (sprite == null) return;
        RectTransform rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = sprite.Rect.Size;
    }

    /// <summary>Fills <paramref name="quads"/> (cleared first) with the pieces to draw, in local coordinates.</summary>
    public void PopulateQuads(List<UIQuad> quads)
    {
        quads.Clear();
        Rect area = rectTransform.rect;
        Rect uv = ImageGeometry.SpriteUV(sprite);
        switch (type)
        {
            case ImageType.Sliced when hasBorder:
                ImageGeometry.AddSliced(quads, area, uv, sprite!, fillCenter);
                break;
            case ImageType.Tiled when sprite != null:
                ImageGeometry.AddTiled(quads, area, uv, sprite.Rect.Size);
                break;
            case ImageType.Filled:
                if (preserveAspect) area = ImageGeometry.PreserveAspect(area, sprite, rectTransform.pivot);
                AddFilled(quads, area, uv);
                break;
            default:
                if (preserveAspect && type == ImageType.Simple) area = ImageGeometry.PreserveAspect(area, sprite, rectTransform.pivot);
                quads.Add(UIQuad.FromRects(area, uv));
                break;
        }
    }

    private void AddFilled(List<UIQuad> quads, Rect area, Rect uv)
    {
        float amount = storedFillAmount;
        if (amount <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                quads.Add(ImageGeometry.CutLinear(area, uv, amount, horizontal: true, fromFarSide: fillOrigin == 1));
                break;
            case FillMethod.Vertical:
                quads.Add(ImageGeometry.CutLinear(area, uv, amount, horizontal: false, fromFarSide: fillOrigin == 1));
                break;
            default:
                if (amount >= 1f) quads.Add(UIQuad.FromRects(area, uv));
                else RadialFill.Add(quads, area, uv, fillMethod, fillOrigin, amount, fillClockwise);
                break;
        }
    }
}
