using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The parts the tutorial's pictures are drawn from: a framed stretch of track seen from behind the cannon, the
/// cannon, little blue and red soldiers, a gate, arrows and the pointing hand. Coordinates are pixels, y down.
/// </summary>
public static class TutorialKit
{
    public const int Width = 640, Height = 400;

    private const float CentreX = Width / 2f;
    private const float NearHalfWidth = 250f, FarHalfWidth = 90f;

    private static readonly Rgba Skin = Palette.Hex("#FFD9B0"), SkinLine = Palette.Hex("#B27A4E");

    /// <summary>The picture's rounded frame; everything of the stage is kept inside it.</summary>
    public static RoundedRectShape Frame { get; } = new RoundedRectShape(10f, 10f, Width - 20f, Height - 20f, 30f);

    /// <summary>The x of a point across the track at height y: −1 its left edge, 0 its middle, 1 its right edge.</summary>
    public static float TrackX(float y, float across) =>
        CentreX + across * (FarHalfWidth + (NearHalfWidth - FarHalfWidth) * Math.Clamp(y / Height, 0f, 1f));

    /// <summary>Grass on both sides of a pale track that narrows into the distance, in a raised frame.</summary>
    public static PictureCanvas Stage()
    {
        var canvas = new PictureCanvas(Width, Height);
        IShape frame = Frame;
        UiKit.Shadow(canvas, frame.Grow(6f), 6f);
        canvas.Fill(frame.Grow(6f), Palette.PanelOutline);
        canvas.Fill(frame, Paint.Vertical(10f, Height - 10f, Palette.Grass.Main, Palette.Grass.Dark));
        IShape kerb = Track(-1.08f, 1.08f).And(frame);
        canvas.Fill(kerb, Palette.Grey.Dark);
        canvas.Fill(Track(-1f, 1f).And(frame), Paint.Vertical(0f, Height, Palette.Hex("#E3E8F0"), Palette.White));
        // Faint bands across the track show its depth.
        for (int i = 1; i < 6; i++)
        {
            float y = Height * i * i / 36f + 20f;
            canvas.Fill(Band(y, 6f + i * 1.5f).And(frame), Palette.Grey.Main.WithAlpha(0.35f));
        }
        canvas.InnerGlow(frame, 18f, Palette.Shadow);
        return canvas;
    }

    /// <summary>The part of the track between two across-positions, from the far edge of the frame to the near one.</summary>
    public static IShape Track(float fromAcross, float toAcross) => PolygonShape.FromPairs(
        TrackX(0f, fromAcross), 0f, TrackX(0f, toAcross), 0f, TrackX(Height, toAcross), Height, TrackX(Height, fromAcross), Height);

    /// <summary>A band across the whole track at height y.</summary>
    public static IShape Band(float y, float thickness) => PolygonShape.FromPairs(
        TrackX(y, -1f), y - thickness / 2f, TrackX(y, 1f), y - thickness / 2f, TrackX(y, 1f), y + thickness / 2f, TrackX(y, -1f), y + thickness / 2f);

    /// <summary>The cannon from behind: wheels, a wooden carriage, a dark barrel with a blue muzzle band.</summary>
    public static void Cannon(PictureCanvas canvas, float x, float baseY)
    {
        CastleKit.GroundShadow(canvas, x, baseY + 4f, 56f, 12f);
        UiKit.Part(canvas, new CircleShape(x - 40f, baseY - 10f, 18f), Palette.Wood);
        UiKit.Part(canvas, new CircleShape(x + 40f, baseY - 10f, 18f), Palette.Wood);
        UiKit.Part(canvas, new RoundedRectShape(x - 36f, baseY - 40f, 72f, 40f, 9f), Palette.Wood);
        UiKit.Part(canvas, new CapsuleShape(x, baseY - 28f, x, baseY - 82f, 19f), Palette.Rock);
        UiKit.Part(canvas, new RoundedRectShape(x - 22f, baseY - 100f, 44f, 18f, 7f), Palette.FriendBlue);
        UiKit.Gloss(canvas, new CapsuleShape(x, baseY - 28f, x, baseY - 82f, 19f), 0.3f);
    }

    /// <summary>A little soldier standing at (x, footY): a round helmet in the team colour over a round face.</summary>
    public static void Soldier(PictureCanvas canvas, float x, float footY, float scale, ColourRamp team)
    {
        float s = scale;
        canvas.FillSoft(new EllipseShape(x, footY, 15f * s, 5f * s), Palette.Shadow, 4f * s);
        IShape body = new RoundedRectShape(x - 12f * s, footY - 36f * s, 24f * s, 32f * s, 10f * s);
        UiKit.Part(canvas, body, team, 3f * s);
        canvas.Fill(new RoundedRectShape(x - 12f * s, footY - 16f * s, 24f * s, 5f * s, 2f * s), Palette.Wood.Dark);
        IShape head = new CircleShape(x, footY - 48f * s, 13f * s);
        CastleKit.Part(canvas, head, Paint.Vertical(footY - 61f * s, footY - 35f * s, Skin, Palette.Hex("#F7C08E")), SkinLine, 3f * s);
        IShape helmet = new CircleShape(x, footY - 50f * s, 14.5f * s).And(new RoundedRectShape(x - 16f * s, footY - 66f * s, 32f * s, 16f * s, 0f));
        UiKit.Part(canvas, helmet, team, 3f * s);
    }

    /// <summary>A gate across part of the track: two posts, a blue bar and a see-through pane with its number.</summary>
    public static void Gate(PictureCanvas canvas, float left, float top, float width, float height, string label)
    {
        IShape pane = new RoundedRectShape(left, top, width, height, 6f);
        canvas.Fill(pane, Palette.Cyan.Light.WithAlpha(0.55f));
        canvas.Stroke(pane, 3f, Palette.White.WithAlpha(0.8f));
        UiKit.Part(canvas, new RoundedRectShape(left - 8f, top - 8f, 14f, height + 16f, 5f), Palette.Grey);
        UiKit.Part(canvas, new RoundedRectShape(left + width - 6f, top - 8f, 14f, height + 16f, 5f), Palette.Grey);
        UiKit.Part(canvas, new RoundedRectShape(left - 4f, top - 12f, width + 8f, 14f, 5f), Palette.FriendBlue);
        GlyphStyle style = NumberPictures.Multiplier with { Height = height * 0.55f, OutlineWidth = 5f, ShadowDrop = 3f };
        float advance = style.Height * DigitGlyphs.Aspect * 0.9f;
        float x = left + (width - advance * label.Length) / 2f, y = top + (height - style.Height) / 2f + 2f;
        for (int i = 0; i < label.Length; i++)
            NumberPictures.Draw(canvas, DigitGlyphs.Build(label[i], x + i * advance, y, style.Height), y, style);
    }

    /// <summary>A white arrow with a dark outline, pointing left (−1), right (1) or up (0) from its centre.</summary>
    public static void Arrow(PictureCanvas canvas, float x, float y, int direction, float size)
    {
        float h = size / 2f, w = size * 0.28f;
        IShape right = PolygonShape.FromPairs(x - h, y - w, x, y - w, x, y - h, x + h, y, x, y + h, x, y + w, x - h, y + w).Grow(3f);
        IShape arrow = direction switch
        {
            > 0 => right,
            < 0 => right.Turn(180f, x, y),
            _ => right.Turn(-90f, x, y),
        };
        UiKit.Symbol(canvas, arrow, Palette.TextInk, 5f);
    }

    /// <summary>The tutorial's hand with its fingertip at (x, y); <paramref name="pressing"/> adds the rings of a press.</summary>
    public static void Hand(PictureCanvas canvas, float x, float y, bool pressing)
    {
        if (pressing)
        {
            canvas.Stroke(new CircleShape(x, y, 24f), 6f, Palette.White.WithAlpha(0.95f));
            canvas.Stroke(new CircleShape(x, y, 42f), 5f, Palette.White.WithAlpha(0.5f));
        }
        AtlasPicture hand = HandPicture.Draw("hand");
        float tipX = hand.Pivot.x * hand.Canvas.Width, tipY = (1f - hand.Pivot.y) * hand.Canvas.Height;
        canvas.Draw(hand.Canvas, (int)MathF.Round(x - tipX), (int)MathF.Round(y - tipY));
    }

    /// <summary>A short streak behind a shot soldier, fading towards the cannon.</summary>
    public static void Streak(PictureCanvas canvas, float x, float fromY, float toY, float width) =>
        canvas.Fill(new CapsuleShape(x, fromY, x, toY, width), Paint.Vertical(fromY, toY, Palette.White.WithAlpha(0.9f), Palette.White.WithAlpha(0f)));
}
