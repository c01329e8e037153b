/*
 * Checks the shapes by their signed distance, negative inside and positive outside, and by their
 * bounds. Simple shapes come first, then the operations that combine, grow, hollow or turn them,
 * and last the digit glyphs. Most checks test only the sign at a chosen point; exact values are
 * used where the geometry gives them directly.
 */
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class ShapeTests
{
    [Fact]
    public void DistancesAreNegativeInsideAndPositiveOutside()
    {
        // Each shape must contain (50, 45) and leave out the origin. The arc alone is hollow
        // there, so a disc of radius 8 is joined to it; the point is 5 from that centre.
        IShape[] shapes =
        [
            new CircleShape(50f, 50f, 20f),
            new EllipseShape(50f, 50f, 30f, 15f),
            new RoundedRectShape(30f, 30f, 40f, 40f, 10f),
            new CapsuleShape(30f, 50f, 70f, 50f, 20f),
            PolygonShape.FromPairs(30f, 30f, 70f, 30f, 50f, 70f),
            new ArcShape(50f, 50f, 20f, 0f, 360f, 8f).Or(new CircleShape(50f, 50f, 8f)),
        ];
        foreach (IShape shape in shapes)
        {
            Assert.True(shape.Distance(50f, 45f) < 0f, $"{shape.GetType().Name} at its middle");
            Assert.True(shape.Distance(0f, 0f) > 0f, $"{shape.GetType().Name} far away");
        }
    }

    [Fact]
    public void CircleDistanceIsExact()
    {
        var circle = new CircleShape(0f, 0f, 10f);

        // 15 from the centre less the radius of 10; at the centre itself the distance is minus the
        // radius.
        Assert.Equal(5f, circle.Distance(15f, 0f), 4);
        Assert.Equal(-10f, circle.Distance(0f, 0f), 4);
    }

    [Fact]
    public void PolygonUsesTheEvenOddRule()
    {
        // A pentagram drawn in one stroke: its centre is crossed twice, so it is outside.
        IShape star = new PolygonShape(Enumerable.Range(0, 5)
            .Select(i => (-90f + i * 144f) * MathF.PI / 180f)
            .Select(a => new Vec2(50f + 40f * MathF.Cos(a), 50f + 40f * MathF.Sin(a))).ToArray());

        Assert.True(star.Distance(50f, 50f) > 0f);
        // The first corner, at -90 degrees, is at (50, 10), so this point lies just inside that
        // tip, where the outline wraps around it once.
        Assert.True(star.Distance(50f, 14f) < 0f);
    }

    [Fact]
    public void CombinationsFollowTheirRules()
    {
        IShape left = new CircleShape(40f, 50f, 20f), right = new CircleShape(60f, 50f, 20f);

        // On the line y = 50, left spans 20 to 60 and right 40 to 80. So 75 is only in right, 25
        // only in left, and 50 in both.
        Assert.True(left.Or(right).Distance(75f, 50f) < 0f);
        Assert.True(left.And(right).Distance(25f, 50f) > 0f);
        Assert.True(left.And(right).Distance(50f, 50f) < 0f);
        Assert.True(left.Minus(right).Distance(50f, 50f) > 0f);
        Assert.True(left.Minus(right).Distance(25f, 50f) < 0f);
        // 62 is 22 from the centre: outside the radius of 20, inside the grown 25.
        Assert.True(left.Grow(5f).Distance(62f, 50f) < 0f);
        // A ring keeps a band around the outline, so the old centre is now outside.
        Assert.True(left.Ring(4f).Distance(40f, 50f) > 0f);
    }

    [Fact]
    public void UnionInsideOverlappingPartsIsTheDeepestPart()
    {
        IShape union = new CircleShape(50f, 50f, 10f).Or(new CircleShape(50f, 50f, 20f), new CircleShape(200f, 50f, 5f));

        // The union takes the smallest of the distances: -10, -20 and 145 here. At (80, 50) they
        // are 20, 10 and 115, so 10.
        Assert.Equal(-20f, union.Distance(50f, 50f), 3);
        Assert.Equal(10f, union.Distance(80f, 50f), 3);
    }

    [Fact]
    public void TurningMovesTheShapeAboutItsPivot()
    {
        // The bar stands from y 0 to 50 above the pivot. A 90-degree turn lays it along x 50 to
        // 100, y 45 to 55, so its old place at (50, 20) is empty.
        IShape bar = new RoundedRectShape(45f, 0f, 10f, 50f, 0f).Turn(90f, 50f, 50f);

        Assert.True(bar.Distance(80f, 50f) < 0f);
        Assert.True(bar.Distance(50f, 20f) > 0f);
        Assert.InRange(bar.Bounds.XMax, 99f, 101f);
    }

    [Fact]
    public void BoundsHoldTheInside()
    {
        IShape shape = new CircleShape(10f, 20f, 5f).Or(new CapsuleShape(0f, 0f, 30f, 0f, 4f));

        Rect box = shape.Bounds;
        // The capsule's last argument is its full thickness: 4 reaches 2 beyond its axis, giving
        // -2 and 32. The circle sets the far y edge, 20 + 5 = 25.
        Assert.Equal(-2f, box.XMin, 3);
        Assert.Equal(-2f, box.YMin, 3);
        Assert.Equal(32f, box.XMax, 3);
        Assert.Equal(25f, box.YMax, 3);
    }

    [Fact]
    public void EveryGlyphHasAShapeAndOthersAreRefused()
    {
        foreach (char c in DigitGlyphs.Characters)
        {
            IShape glyph = DigitGlyphs.Build(c, 0f, 0f, 100f);
            Assert.True(glyph.Bounds.width > 10f && glyph.Bounds.height > 10f, $"glyph {c}");
            // The glyph's width may pass its cell, height times Aspect, by at most one unit.
            Assert.InRange(glyph.Bounds.XMax, 0f, 100f * DigitGlyphs.Aspect + 1f);
        }
        Assert.Throws<ArgumentException>(() => DigitGlyphs.Build('?', 0f, 0f, 100f));
    }

    [Fact]
    public void DifferentDigitsLookDifferent()
    {
        // The same style for each glyph, so a difference in pixels can only come from the
        // character. The loops below compare each pair once.
        var drawn = DigitGlyphs.Characters.Select(c => NumberPictures.DrawGlyph(c, NumberPictures.Multiplier).ToRgba()).ToArray();

        for (int i = 0; i < drawn.Length; i++)
            for (int j = i + 1; j < drawn.Length; j++)
                Assert.NotEqual(drawn[i], drawn[j]);
    }
}
