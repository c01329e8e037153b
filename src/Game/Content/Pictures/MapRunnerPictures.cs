/*
 * Draws one running pose per call from two numbers derived from the frame: swing, which moves the
 * limbs forward or back, and bob, which lifts the body. Leg and Arm are each called twice, before
 * the body for the far side and after it for the near side, so the painting order gives the depth.
 * The pivot and ground shadow ignore bob, so the body rises against a fixed ground line when the
 * frames are played.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The player's little figure on the home map, running to the right in four frames (legs and arms swing, the body
/// bobs). 120 × 140; the pivot is between the feet.
/// </summary>
public static class MapRunnerPictures
{
    public const int FrameCount = 4;

    private const float FootY = 128f;

    /// <summary>Frame <paramref name="frame"/> (0..3) of the run.</summary>
    public static AtlasPicture Frame(string name, int frame)
    {
        var canvas = new PictureCanvas(120, 140);
        // The frames give swings 1, 0, -1, 0 and bobs 0, -5, 0, -5, so frames 1 and 3 look the
        // same. The range is not checked: frame 4 would give 0 for both.
        float swing = frame switch { 0 => 1f, 1 => 0f, 2 => -1f, _ => 0f };
        float bob = frame % 2 == 1 ? -5f : 0f;
        ColourRamp blue = Palette.FriendBlue;
        Rgba skin = Palette.Hex("#FFD9B0"), skinLine = Palette.Hex("#B27A4E");

        canvas.FillSoft(new EllipseShape(60f, FootY + 2f, 30f, 7f), Palette.Shadow, 5f);
        // Far leg and arm first, a shade darker, then the body, then the near ones.
        Leg(canvas, -swing, bob, blue.Dark, blue.Outline);
        // Each arm takes the opposite swing to the leg on its side, as in a real run. In frame 0
        // the near foot is at x = 76 and the near hand at 44, the far foot at 40 and the far hand
        // at 76.
        Arm(canvas, swing, bob, blue.Dark, blue.Outline);
        IShape body = new RoundedRectShape(42f, 58f + bob, 36f, 42f, 14f);
        CastleKit.Part(canvas, body, Paint.Vertical(58f + bob, 100f + bob, blue.Light, blue.Main), blue.Outline, 4f);
        canvas.Fill(new RoundedRectShape(42f, 84f + bob, 36f, 7f, 2f), Palette.Wood.Dark);
        IShape head = new CircleShape(62f, 38f + bob, 24f);
        CastleKit.Part(canvas, head, Paint.Vertical(14f + bob, 62f + bob, skin, Palette.Hex("#F7C08E")), skinLine, 4f);
        // The box ends at y = 34 + bob and cuts the circle there, leaving a dome above the face;
        // the bar added next is its brim.
        IShape helmet = new CircleShape(62f, 36f + bob, 26f).And(new RoundedRectShape(30f, 4f + bob, 64f, 30f, 0f));
        CastleKit.Part(canvas, helmet.Or(new RoundedRectShape(56f, 26f + bob, 36f, 8f, 4f)), Paint.Vertical(10f + bob, 34f + bob, blue.Light, blue.Dark), blue.Outline, 4f);
        canvas.Fill(new CircleShape(72f, 42f + bob, 3.6f), Palette.TextInk);
        canvas.Fill(new CapsuleShape(68f, 52f + bob, 76f, 51f + bob, 2.2f), skinLine);
        Leg(canvas, swing, bob, blue.Main, blue.Outline);
        Arm(canvas, -swing, bob, blue.Main, blue.Outline);
        return new AtlasPicture(name, canvas, new Vec2(0.5f, (140f - FootY) / 140f), Vec4.Zero);
    }

    private static void Leg(PictureCanvas canvas, float swing, float bob, Rgba fill, Rgba outline)
    {
        float hipX = 58f, hipY = 96f + bob;
        // The foot leaves out bob, so the leg stretches while the hip rises. A leg swung back
        // lifts its foot: swing -1 gives y = 114, swing 0 or 1 gives 122.
        float footX = hipX + swing * 18f, footY = FootY - 6f - MathF.Max(0f, -swing) * 8f;
        CastleKit.Part(canvas, new CapsuleShape(hipX, hipY, footX, footY, 13f), fill, outline, 4f);
        // The shoe reaches 7 px behind the foot and 13 px ahead, so it points to the right.
        CastleKit.Part(canvas, new RoundedRectShape(footX - 7f, footY - 2f, 20f, 10f, 5f), Palette.Wood.Dark, Palette.Wood.Outline, 3f);
    }

    private static void Arm(PictureCanvas canvas, float swing, float bob, Rgba fill, Rgba outline)
    {
        float shoulderX = 60f, shoulderY = 66f + bob;
        // The hand is 4 px higher at either end of its swing than when it hangs straight down,
        // like a pendulum.
        float handX = shoulderX + swing * 16f, handY = shoulderY + 22f - MathF.Abs(swing) * 4f;
        CastleKit.Part(canvas, new CapsuleShape(shoulderX, shoulderY, handX, handY, 11f), fill, outline, 4f);
        canvas.Fill(new CircleShape(handX, handY, 6f), Palette.Hex("#FFD9B0"));
    }
}
