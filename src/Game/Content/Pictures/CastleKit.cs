using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Parts the castle pictures are built from: outlined walls, roofs, flags, doors and the ground shadow.</summary>
public static class CastleKit
{
    public const float OutlineWidth = 5f;

    /// <summary>A shape with a dark outline around its fill, in the cartoon map style.</summary>
    public static void Part(PictureCanvas canvas, IShape shape, Paint fill, Rgba outline, float outlineWidth = OutlineWidth)
    {
        canvas.Fill(shape.Grow(outlineWidth), outline);
        canvas.Fill(shape, fill);
    }

    /// <summary>Lit from the upper left: light on the left edge, the body colour, shade on the right.</summary>
    public static Paint SideLit(float left, float right, ColourRamp ramp) =>
        Paint.Linear(left, 0f, right, 0f, (0f, ramp.Light), (0.28f, ramp.Main), (0.7f, ramp.Main), (1f, ramp.Dark));

    public static IShape Box(float left, float top, float width, float height, float radius = 3f) =>
        new RoundedRectShape(left, top, width, height, radius);

    /// <summary>A row of battlements along a wall top.</summary>
    public static IShape Merlons(float left, float right, float top, int count, float height)
    {
        float step = (right - left) / count;
        var parts = new IShape[count];
        for (int i = 0; i < count; i++) parts[i] = Box(left + i * step + step * 0.12f, top, step * 0.76f, height, 3f);
        return new UnionShape(parts);
    }

    /// <summary>A pointed roof from its base line up to an apex, the base a little wider than the tower.</summary>
    public static IShape Cone(float centreX, float baseY, float halfWidth, float apexY) =>
        PolygonShape.FromPairs(centreX - halfWidth, baseY, centreX + halfWidth, baseY, centreX, apexY).Grow(2f);

    /// <summary>Paints a roof with its left half lit and its right half shaded, so it reads as a cone.</summary>
    public static void Roof(PictureCanvas canvas, IShape roof, float centreX, ColourRamp team)
    {
        canvas.Fill(roof.Grow(OutlineWidth), team.Outline);
        canvas.Fill(roof, team.Main);
        Rect box = roof.Bounds;
        canvas.Fill(roof.And(Box(box.XMin - 2f, box.YMin - 2f, centreX - box.XMin + 2f, box.height + 4f, 0f)), Paint.Vertical(box.YMin, box.YMax, team.Light, team.Main));
        canvas.Fill(roof.And(Box(centreX + box.width * 0.18f, box.YMin - 2f, box.width, box.height + 4f, 0f)), team.Dark);
    }

    /// <summary>A pole with a waving pennant in the team colour.</summary>
    public static void Flag(PictureCanvas canvas, float poleX, float poleBottom, float poleTop, ColourRamp team, float length = 34f)
    {
        var cloth = new List<Vec2>();
        const int steps = 8;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            cloth.Add(new Vec2(poleX + t * length, poleTop + 2f + MathF.Sin(t * MathF.PI * 1.6f) * 4f + t * 6f));
        }
        for (int i = steps; i >= 0; i--)
        {
            float t = i / (float)steps;
            cloth.Add(new Vec2(poleX + t * length, poleTop + 22f + MathF.Sin(t * MathF.PI * 1.6f) * 4f - t * 8f));
        }
        IShape flag = new PolygonShape(cloth.ToArray()).Grow(1.5f);
        IShape pole = new CapsuleShape(poleX, poleBottom, poleX, poleTop, 4f);
        canvas.Fill(pole.Grow(2.5f), Palette.TextInk);
        canvas.Fill(pole, Palette.Grey.Light);
        canvas.Fill(flag.Grow(3.5f), team.Outline);
        canvas.Fill(flag, Paint.Vertical(poleTop, poleTop + 24f, team.Light, team.Main));
    }

    /// <summary>An opening with a round top (door or window), bottom centre at (centreX, bottom).</summary>
    public static IShape Arch(float centreX, float bottom, float width, float height)
    {
        float r = width * 0.5f;
        return new UnionShape(new CircleShape(centreX, bottom - height + r, r), Box(centreX - r, bottom - height + r, width, height - r, 0f));
    }

    /// <summary>A wooden door with planks under a round top.</summary>
    public static void Door(PictureCanvas canvas, float centreX, float bottom, float width, float height, Rgba outline)
    {
        IShape door = Arch(centreX, bottom, width, height);
        Part(canvas, door, Paint.Vertical(bottom - height, bottom, Palette.Wood.Main, Palette.Wood.Dark), outline, 4f);
        canvas.Fill(new CapsuleShape(centreX, bottom - height + width * 0.45f, centreX, bottom - 2f, 2.5f), Palette.Wood.Outline.WithAlpha(0.55f));
    }

    /// <summary>A dark window slit.</summary>
    public static void Window(PictureCanvas canvas, float centreX, float bottom, float width, float height, Rgba outline) =>
        Part(canvas, Arch(centreX, bottom, width, height), Palette.Hex("#3B3056"), outline, 3f);

    /// <summary>The soft shadow that sets a map icon on the ground.</summary>
    public static void GroundShadow(PictureCanvas canvas, float centreX, float centreY, float radiusX, float radiusY) =>
        canvas.FillSoft(new EllipseShape(centreX, centreY, radiusX, radiusY), Palette.Shadow, 16f);

    /// <summary>A rounded mound of ground under the castle, lighter at the top.</summary>
    public static void Mound(PictureCanvas canvas, float centreX, float top, float bottom, float halfWidth, ColourRamp ground)
    {
        IShape mound = new EllipseShape(centreX, bottom - (bottom - top) * 0.1f, halfWidth, (bottom - top) * 0.9f)
            .And(Box(centreX - halfWidth - 8f, top - 8f, 2f * halfWidth + 16f, bottom - top + 8f, 0f));
        Part(canvas, mound, Paint.Vertical(top, bottom, ground.Light, ground.Dark), ground.Outline);
        canvas.Fill(new EllipseShape(centreX - halfWidth * 0.35f, top + (bottom - top) * 0.28f, halfWidth * 0.32f, (bottom - top) * 0.12f), ground.Light.WithAlpha(0.7f));
    }
}
