using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The interface's drawing style: glossy outlined shapes, round badges and white symbols with a dark outline.</summary>
public static class UiKit
{
    public const float OutlineWidth = 5f;

    /// <summary>The blurred shadow every raised interface piece casts below itself.</summary>
    public static void Shadow(PictureCanvas canvas, IShape shape, float drop = 6f) =>
        canvas.DropShadow(shape, 0f, drop, drop * 1.6f + 2f, Palette.Shadow);

    /// <summary>An outlined shape filled light-to-dark from top to bottom, with a gloss on its upper half.</summary>
    public static void Glossy(PictureCanvas canvas, IShape shape, ColourRamp ramp, float outlineWidth = OutlineWidth)
    {
        Rect box = shape.Bounds;
        canvas.Fill(shape.Grow(outlineWidth), ramp.Outline);
        canvas.Fill(shape, Paint.Linear(0f, box.YMin, 0f, box.YMax, (0f, ramp.Light), (0.45f, ramp.Main), (1f, ramp.Dark)));
        Gloss(canvas, shape);
    }

    /// <summary>A soft white sheen over the top part of a shape, kept a little inside its edge.</summary>
    public static void Gloss(PictureCanvas canvas, IShape shape, float strength = 0.4f)
    {
        Rect box = shape.Bounds;
        float inset = MathF.Max(3f, MathF.Min(box.width, box.height) * 0.07f);
        IShape top = shape.Shrink(inset).And(new RoundedRectShape(box.XMin, box.YMin, box.width, box.height * 0.48f, box.height * 0.2f));
        canvas.Fill(top, Paint.Vertical(box.YMin, box.YMin + box.height * 0.5f, Palette.White.WithAlpha(strength), Palette.White.WithAlpha(strength * 0.25f)));
    }

    /// <summary>A round glossy badge that icons sit on.</summary>
    public static IShape Badge(PictureCanvas canvas, float centreX, float centreY, float radius, ColourRamp ramp)
    {
        IShape disc = new CircleShape(centreX, centreY, radius);
        Shadow(canvas, disc.Grow(OutlineWidth), 5f);
        Glossy(canvas, disc, ramp);
        return disc;
    }

    /// <summary>A white symbol with an outline and a small drop, readable on any badge or panel.</summary>
    public static void Symbol(PictureCanvas canvas, IShape symbol, Rgba outline, float outlineWidth = 6f, Rgba? fill = null)
    {
        Rect box = symbol.Bounds;
        canvas.DropShadow(symbol.Grow(outlineWidth), 0f, 4f, 6f, outline.WithAlpha(0.35f));
        canvas.Fill(symbol.Grow(outlineWidth), outline);
        Rgba top = fill ?? Palette.White;
        canvas.Fill(symbol, Paint.Vertical(box.YMin, box.YMax, top, Palette.Mix(top, Palette.Hex("#D6E6F7"), 0.6f)));
    }

    /// <summary>A coloured part with its own darker outline, shaded from light at the top.</summary>
    public static void Part(PictureCanvas canvas, IShape shape, ColourRamp ramp, float outlineWidth = 4f)
    {
        Rect box = shape.Bounds;
        canvas.Fill(shape.Grow(outlineWidth), ramp.Outline);
        canvas.Fill(shape, Paint.Vertical(box.YMin, box.YMax, ramp.Light, ramp.Dark));
    }

    /// <summary>The small green arrow that marks an upgrade, at its centre point.</summary>
    public static void UpArrow(PictureCanvas canvas, float centreX, float centreY, float size)
    {
        float h = size * 0.5f;
        IShape arrow = PolygonShape.FromPairs(
            centreX, centreY - h, centreX + h, centreY, centreX + h * 0.42f, centreY,
            centreX + h * 0.42f, centreY + h, centreX - h * 0.42f, centreY + h, centreX - h * 0.42f, centreY, centreX - h, centreY).Grow(2f);
        Shadow(canvas, arrow.Grow(4f), 3f);
        Glossy(canvas, arrow, Palette.Green, 4f);
    }

    /// <summary>A check mark stroke from its left end, through its low point, up to its right end.</summary>
    public static IShape Check(float left, float top, float size, float weight) =>
        new UnionShape(
            new CapsuleShape(left, top + size * 0.55f, left + size * 0.36f, top + size * 0.88f, weight),
            new CapsuleShape(left + size * 0.36f, top + size * 0.88f, left + size, top + size * 0.12f, weight));

    /// <summary>A cross of two round strokes centred on (centreX, centreY).</summary>
    public static IShape Cross(float centreX, float centreY, float halfSize, float weight) =>
        new UnionShape(
            new CapsuleShape(centreX - halfSize, centreY - halfSize, centreX + halfSize, centreY + halfSize, weight),
            new CapsuleShape(centreX + halfSize, centreY - halfSize, centreX - halfSize, centreY + halfSize, weight));
}
