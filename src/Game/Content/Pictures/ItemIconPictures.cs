/*
 * Paints each icon on its own square canvas and wraps it as an atlas picture. The layers go back
 * to front: a soft shadow, a grown copy of the shape as outline, the shape itself with a gradient,
 * then details and highlights. A later fill covers an earlier one, so the order of calls decides
 * what is seen. Star builds a plain polygon that both the coin and the star icon grow to round its
 * points.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Icons of things the player owns or unlocks: coin, gem, red envelope, star and lock (150 × 150 each).</summary>
public static class ItemIconPictures
{
    public const int Size = 150;

    /// <summary>A gold coin with a raised rim and a star stamped on it.</summary>
    public static AtlasPicture Coin(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        ColourRamp gold = Palette.Gold;
        IShape coin = new CircleShape(75f, 72f, 58f);
        UiKit.Shadow(canvas, coin.Grow(5f), 6f);
        canvas.Fill(coin.Grow(5f), gold.Outline);
        // The gradient runs over the coin's full height, 72 - 58 = 14 to 72 + 58 = 130. Change the
        // circle and these ends must follow; the face below uses 72 ± 44 in the same way.
        canvas.Fill(coin, Paint.Vertical(14f, 130f, gold.Main, gold.Dark));
        IShape face = new CircleShape(75f, 72f, 44f);
        canvas.Fill(face.Grow(3f), Palette.Mix(gold.Dark, gold.Outline, 0.35f));
        canvas.Fill(face, Paint.Vertical(28f, 116f, gold.Light, gold.Main));
        IShape star = Star(75f, 74f, 27f, 12f).Grow(2f);
        // A dark copy 2 px lower, painted first, shows only along the star's lower edges and makes
        // it look raised.
        canvas.Fill(star.Move(0f, 2f), gold.Dark);
        canvas.Fill(star, Paint.Vertical(46f, 100f, Palette.White.WithAlpha(0.95f), gold.Light));
        canvas.Fill(new EllipseShape(52f, 44f, 13f, 7f).Turn(-35f, 52f, 44f), Palette.White.WithAlpha(0.7f));
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A faceted cyan gem.</summary>
    public static AtlasPicture Gem(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        ColourRamp c = Palette.Cyan;
        Vec2[] outline = [new(44f, 32f), new(106f, 32f), new(134f, 62f), new(75f, 130f), new(16f, 62f)];
        IShape gem = new PolygonShape(outline).Grow(3f);
        UiKit.Shadow(canvas, gem.Grow(5f), 6f);
        canvas.Fill(gem.Grow(5f), c.Outline);
        // The base coat also shows as a 3 px border, because the facets below use the corners
        // before Grow.
        canvas.Fill(gem, c.Main);
        // The six facets share the corners (58, 62) and (92, 62) and meet edge to edge. Move one
        // of these points in every facet that uses it, or the base coat shows through the gap.
        canvas.Fill(PolygonShape.FromPairs(44f, 32f, 106f, 32f, 92f, 62f, 58f, 62f), c.Light);
        canvas.Fill(PolygonShape.FromPairs(16f, 62f, 44f, 32f, 58f, 62f), Palette.Mix(c.Light, c.Main, 0.4f));
        canvas.Fill(PolygonShape.FromPairs(106f, 32f, 134f, 62f, 92f, 62f), c.Main);
        canvas.Fill(PolygonShape.FromPairs(16f, 62f, 58f, 62f, 75f, 130f), Palette.Mix(c.Main, c.Light, 0.3f));
        canvas.Fill(PolygonShape.FromPairs(92f, 62f, 134f, 62f, 75f, 130f), c.Dark);
        canvas.Fill(PolygonShape.FromPairs(58f, 62f, 92f, 62f, 75f, 130f), c.Main);
        canvas.Fill(new EllipseShape(58f, 44f, 10f, 5f).Turn(-20f, 58f, 44f), Palette.White.WithAlpha(0.85f));
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A red envelope with its flap and a gold seal.</summary>
    public static AtlasPicture RedEnvelope(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        ColourRamp red = Palette.EnemyRed;
        IShape body = new RoundedRectShape(30f, 14f, 90f, 120f, 14f);
        UiKit.Shadow(canvas, body.Grow(5f), 6f);
        canvas.Fill(body.Grow(5f), red.Outline);
        canvas.Fill(body, Paint.Vertical(14f, 134f, red.Main, red.Dark));
        // Cutting the ellipse with the body gives the flap the envelope's sides and rounded top
        // corners. Its lowest point is 26 + 38 = 64, where the seal is centred.
        IShape flap = body.And(new EllipseShape(75f, 26f, 62f, 38f));
        canvas.Fill(flap.Move(0f, 4f), red.Outline.WithAlpha(0.35f));
        canvas.Fill(flap, Paint.Vertical(14f, 64f, red.Light, red.Main));
        IShape seal = new CircleShape(75f, 64f, 16f);
        canvas.Fill(seal.Grow(4f), Palette.Gold.Outline);
        canvas.Fill(seal, Paint.Vertical(48f, 80f, Palette.Gold.Light, Palette.Gold.Dark));
        canvas.Fill(new RoundedRectShape(69f, 58f, 12f, 12f, 2f), Palette.Gold.Dark);
        canvas.Fill(new RoundedRectShape(38f, 90f, 8f, 34f, 4f), Palette.White.WithAlpha(0.25f));
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A plump gold star.</summary>
    public static AtlasPicture StarIcon(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        // The centre sits below the canvas middle because the lower points reach only about 47 px
        // down (58 × sin 54°), while the top one reaches 58 px up. With the growth of 6 the star
        // spans about 16 to 133.
        IShape star = Star(75f, 80f, 58f, 27f).Grow(6f);
        UiKit.Shadow(canvas, star.Grow(5f), 6f);
        UiKit.Glossy(canvas, star, Palette.Gold);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A gold padlock.</summary>
    public static AtlasPicture Lock(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        ColourRamp gold = Palette.Gold;
        // The half ring ends at x = 75 ± 25, just where the two straight legs begin. The body is
        // painted later and hides the legs' lower ends.
        IShape shackle = new ArcShape(75f, 56f, 25f, 180f, 180f, 12f).Or(
            new CapsuleShape(50f, 56f, 50f, 76f, 12f), new CapsuleShape(100f, 56f, 100f, 76f, 12f));
        canvas.Fill(shackle.Grow(5f), Palette.Grey.Outline);
        canvas.Fill(shackle, Paint.Vertical(26f, 80f, Palette.Grey.Light, Palette.Grey.Dark));
        IShape body = new RoundedRectShape(30f, 66f, 90f, 68f, 16f);
        UiKit.Shadow(canvas, body.Grow(5f), 5f);
        UiKit.Glossy(canvas, body, gold);
        IShape hole = new CircleShape(75f, 94f, 9f).Or(new CapsuleShape(75f, 96f, 75f, 114f, 9f));
        canvas.Fill(hole, gold.Outline);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A five-pointed star centred on (centreX, centreY), one point straight up.</summary>
    public static IShape Star(float centreX, float centreY, float outerRadius, float innerRadius)
    {
        var points = new Vec2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outerRadius : innerRadius;
            // Ten corners lie 36° apart, outer and inner radius in turn. Starting at -90° points
            // the first one up, since y grows downwards. For the coin's star, i = 0 gives (75, 47)
            // and i = 1, at -54° with radius 12, gives about (82.1, 64.3).
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            points[i] = new Vec2(centreX + r * MathF.Cos(a), centreY + r * MathF.Sin(a));
        }
        return new PolygonShape(points);
    }
}
