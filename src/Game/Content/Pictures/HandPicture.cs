/*
 * Draws a glove from upright parts turned by one tilt about one pivot, and sets the picture's
 * pivot on the tilted fingertip. The private Part turns shapes, while Turned does the same
 * rotation for a bare point. Both read the same constants; if they differed, the hand would point
 * beside its target. Painting runs back to front: shadow, cuff, ink, glove, fold lines, shine.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The tutorial's pointing hand: a white glove with a blue cuff, its pivot at the fingertip. 220 × 250.</summary>
public static class HandPicture
{
    /// <summary>
    /// Positive turns run clockwise on screen, so this leans the finger to the left.
    /// </summary>
    private const float Tilt = -14f;
    private const float PivotX = 110f, PivotY = 140f;

    public static AtlasPicture Draw(string name)
    {
        var canvas = new PictureCanvas(220, 250);
        Rgba ink = Palette.TextInk;
        IShape finger = Part(new CapsuleShape(96f, 32f, 96f, 128f, 36f));
        IShape palm = Part(new RoundedRectShape(72f, 100f, 104f, 100f, 38f));
        IShape knuckles = Part(new UnionShape(
            new CapsuleShape(126f, 108f, 126f, 132f, 30f),
            new CapsuleShape(152f, 114f, 152f, 138f, 28f),
            new CapsuleShape(174f, 126f, 172f, 146f, 24f)));
        IShape thumb = Part(new CapsuleShape(82f, 156f, 50f, 122f, 32f));
        IShape cuff = Part(new RoundedRectShape(82f, 192f, 90f, 40f, 12f));
        IShape glove = new UnionShape(finger, palm, knuckles, thumb);

        canvas.DropShadow(glove.Or(cuff).Grow(5f), 6f, 8f, 12f, Palette.Shadow);
        UiKit.Part(canvas, cuff, Palette.FriendBlue, 5f);
        // Grown as one union, so the ink runs round the outside only, with no line between finger,
        // palm and thumb. Coming after the cuff, it covers the cuff's top edge.
        canvas.Fill(glove.Grow(5f), ink);
        Paint white = Paint.Linear(60f, 40f, 180f, 200f, (0f, Palette.White), (0.6f, Palette.Hex("#F3F6FB")), (1f, Palette.Hex("#D5DEEB")));
        canvas.Fill(glove, white);
        // Fold lines between the knuckles and the finger, so the glove reads as a hand.
        canvas.Fill(Part(new CapsuleShape(112f, 118f, 113f, 136f, 3f)), ink.WithAlpha(0.55f));
        canvas.Fill(Part(new CapsuleShape(139f, 122f, 140f, 142f, 3f)), ink.WithAlpha(0.55f));
        canvas.Fill(Part(new CapsuleShape(163f, 132f, 162f, 148f, 3f)), ink.WithAlpha(0.55f));
        canvas.Fill(Part(new EllipseShape(90f, 56f, 6f, 14f)), Palette.White.WithAlpha(0.9f));

        (float tipX, float tipY) = Turned(96f, 14f);
        // Shapes count y downwards and the pivot counts it upwards, hence the 1 minus. The upright
        // tip (96, 14) lands near (65.9, 21.1), which gives a pivot of about (0.30, 0.92).
        return new AtlasPicture(name, canvas, new Vec2(tipX / canvas.Width, 1f - tipY / canvas.Height), Vec4.Zero);
    }

    private static IShape Part(IShape upright) => upright.Turn(Tilt, PivotX, PivotY);

    // Where a point of the upright hand lands after the tilt.
    private static (float X, float Y) Turned(float x, float y)
    {
        float radians = Tilt * MathF.PI / 180f, dx = x - PivotX, dy = y - PivotY;
        return (PivotX + dx * MathF.Cos(radians) - dy * MathF.Sin(radians), PivotY + dx * MathF.Sin(radians) + dy * MathF.Cos(radians));
    }
}
