using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The tutorial's five pictures, each a moment of a battle seen from behind the cannon (640 × 400): holding to
/// fire, steering through the gates, lifting for a giant, knocking down the spawners before the big house, and the
/// red line no enemy may cross.
/// </summary>
public static class TutorialPictures
{
    private const float CannonY = 370f;

    /// <summary>A finger held on the screen, and soldiers flying up the track one after another.</summary>
    public static AtlasPicture HoldToFire(string name)
    {
        PictureCanvas canvas = TutorialKit.Stage();
        float x = TutorialKit.TrackX(0f, 0f);
        (float Y, float Scale)[] shots = [(110f, 0.7f), (175f, 0.8f), (240f, 0.9f)];
        foreach ((float y, float scale) in shots)
        {
            TutorialKit.Streak(canvas, x, y - 20f, y + 40f, 8f * scale);
            TutorialKit.Soldier(canvas, x, y, scale, Palette.FriendBlue);
        }
        TutorialKit.Cannon(canvas, x, CannonY);
        TutorialKit.Hand(canvas, 470f, 300f, pressing: true);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>The cannon between two arrows, aiming at the "x3" gate that the crowd beyond has just come through.</summary>
    public static AtlasPicture SteerThroughGates(string name)
    {
        PictureCanvas canvas = TutorialKit.Stage();
        float gateY = 150f, gateH = 70f;
        float leftGate = TutorialKit.TrackX(gateY, -0.95f), middle = TutorialKit.TrackX(gateY, 0f), rightGate = TutorialKit.TrackX(gateY, 0.95f);
        TutorialKit.Gate(canvas, leftGate, gateY, middle - leftGate - 14f, gateH, "x2");
        TutorialKit.Gate(canvas, middle + 14f, gateY, rightGate - middle - 14f, gateH, "x3");
        // Three soldiers went in; nine come out.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                TutorialKit.Soldier(canvas, TutorialKit.TrackX(120f, 0.2f + col * 0.3f) + row * 6f, 78f + row * 22f - col * 2f, 0.55f, Palette.FriendBlue);
        float aimX = TutorialKit.TrackX(CannonY, 0.4f);
        TutorialKit.Soldier(canvas, aimX, 290f, 0.8f, Palette.FriendBlue);
        TutorialKit.Cannon(canvas, aimX, CannonY);
        TutorialKit.Arrow(canvas, aimX - 100f, CannonY - 50f, -1, 64f);
        TutorialKit.Arrow(canvas, aimX + 100f, CannonY - 50f, 1, 64f);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>The charge badge full and glowing, the finger lifted, and a giant marching out.</summary>
    public static AtlasPicture LiftForGiant(string name)
    {
        PictureCanvas canvas = TutorialKit.Stage();
        float x = TutorialKit.TrackX(0f, 0f);
        TutorialKit.Soldier(canvas, x - 10f, 245f, 2.1f, Palette.FriendBlue);
        TutorialKit.Cannon(canvas, x, CannonY);
        ChargeBadge(canvas, 120f, 110f);
        TutorialKit.Hand(canvas, 490f, 250f, pressing: false);
        TutorialKit.Arrow(canvas, 490f, 130f, 0, 70f);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>Two spawners knocked down and ticked off; the soldiers run on to the big house.</summary>
    public static AtlasPicture SpawnersThenHouse(string name)
    {
        PictureCanvas canvas = TutorialKit.Stage();
        PictureCanvas castle = CastlePictures.Draw(1, Palette.EnemyRed);
        canvas.Draw(castle, (int)(TutorialKit.TrackX(0f, 0f) - castle.Width / 2f), -8);
        Rubble(canvas, 120f, 300f);
        Rubble(canvas, 520f, 300f);
        foreach (float across in new[] { -0.55f, -0.32f, 0.32f, 0.55f })
            TutorialKit.Soldier(canvas, TutorialKit.TrackX(330f, across), 330f - MathF.Abs(across) * 20f, 0.75f, Palette.FriendBlue);
        TutorialKit.Arrow(canvas, TutorialKit.TrackX(0f, 0f), 285f, 0, 70f);
        return new AtlasPicture(name, canvas);
    }

    /// <summary>A red soldier close to the red and white line in front of the cannon, and a warning sign.</summary>
    public static AtlasPicture GuardTheLine(string name)
    {
        PictureCanvas canvas = TutorialKit.Stage();
        float lineY = 290f;
        canvas.FillSoft(TutorialKit.Band(lineY, 40f).And(TutorialKit.Frame), Palette.EnemyRed.Main.WithAlpha(0.35f), 14f);
        EndLine(canvas, lineY);
        TutorialKit.Soldier(canvas, TutorialKit.TrackX(150f, 0.5f), 150f, 0.7f, Palette.EnemyRed);
        TutorialKit.Soldier(canvas, TutorialKit.TrackX(200f, -0.3f), 200f, 0.8f, Palette.EnemyRed);
        TutorialKit.Soldier(canvas, TutorialKit.TrackX(lineY, 0.15f), lineY - 12f, 0.95f, Palette.EnemyRed);
        TutorialKit.Cannon(canvas, TutorialKit.TrackX(0f, 0f), CannonY + 20f);
        WarningSign(canvas, 530f, 120f, 70f);
        return new AtlasPicture(name, canvas);
    }

    // The charge badge as it shows on the cannon when full: a purple disc with a bolt, in a golden ring.
    private static void ChargeBadge(PictureCanvas canvas, float x, float y)
    {
        canvas.FillSoft(new CircleShape(x, y, 70f), Palette.Gold.Light.WithAlpha(0.8f), 30f);
        UiKit.Badge(canvas, x, y, 54f, Palette.Purple);
        canvas.Stroke(new CircleShape(x, y, 60f), 10f, Palette.Gold.Main);
        IShape bolt = PolygonShape.FromPairs(x + 10f, y - 36f, x - 22f, y + 6f, x - 2f, y + 6f, x - 10f, y + 38f, x + 24f, y - 8f, x + 4f, y - 8f, x + 14f, y - 36f).Grow(3f);
        UiKit.Symbol(canvas, bolt, Palette.Purple.Outline, 5f, Palette.Gold.Light);
    }

    // A knocked-down spawner: broken stones and a fallen red roof, with a green tick over them.
    private static void Rubble(PictureCanvas canvas, float x, float baseY)
    {
        CastleKit.GroundShadow(canvas, x, baseY, 50f, 12f);
        UiKit.Part(canvas, new RoundedRectShape(x - 44f, baseY - 22f, 40f, 24f, 6f).Turn(-12f, x - 24f, baseY - 10f), Palette.Stone);
        UiKit.Part(canvas, new RoundedRectShape(x + 2f, baseY - 26f, 36f, 28f, 6f).Turn(15f, x + 20f, baseY - 12f), Palette.Stone);
        UiKit.Part(canvas, PolygonShape.FromPairs(x - 30f, baseY - 24f, x + 34f, baseY - 40f, x + 12f, baseY - 70f).Grow(3f), Palette.EnemyRed);
        UiKit.Badge(canvas, x, baseY - 100f, 26f, Palette.Green);
        UiKit.Symbol(canvas, UiKit.Check(x - 14f, baseY - 114f, 28f, 6f), Palette.Green.Outline, 4f);
    }

    // The end line: red and white blocks across the whole track.
    private static void EndLine(PictureCanvas canvas, float y)
    {
        const int Blocks = 12;
        for (int i = 0; i < Blocks; i++)
        {
            float a = -1f + 2f * i / Blocks, b = -1f + 2f * (i + 1) / Blocks;
            IShape block = PolygonShape.FromPairs(
                TutorialKit.TrackX(y, a), y - 8f, TutorialKit.TrackX(y, b), y - 8f, TutorialKit.TrackX(y, b), y + 8f, TutorialKit.TrackX(y, a), y + 8f);
            canvas.Fill(block, i % 2 == 0 ? Palette.EnemyRed.Main : Palette.White);
        }
    }

    // A red warning triangle with a white "!".
    private static void WarningSign(PictureCanvas canvas, float x, float y, float size)
    {
        float h = size * 0.87f;
        IShape triangle = PolygonShape.FromPairs(x, y - h * 0.6f, x + size * 0.55f, y + h * 0.45f, x - size * 0.55f, y + h * 0.45f).Grow(8f);
        UiKit.Shadow(canvas, triangle.Grow(5f), 5f);
        UiKit.Glossy(canvas, triangle, Palette.EnemyRed);
        IShape mark = new CapsuleShape(x, y - h * 0.28f, x, y + h * 0.08f, 7f).Or(new CircleShape(x, y + h * 0.28f, 7.5f));
        UiKit.Symbol(canvas, mark, Palette.EnemyRed.Outline, 4f);
    }
}
