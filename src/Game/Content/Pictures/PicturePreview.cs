/*
 * Composes three still pictures for judging the generated sprites together. Window, Map and Battle
 * each ask Backdrop for a new canvas with sky and ground, look up sprites by name in the sheets
 * they are given, and place them at fixed pixel positions. Later draws cover earlier ones, so the
 * order of the statements is the order of the layers, from back to front. Nothing is shared
 * between calls, and the finished canvas goes back to the caller.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Mock screens at the 1080 × 1920 reference size, made of the generated sprites the way the game will place
/// them, to judge the pictures together and on their real backgrounds.
/// </summary>
public static class PicturePreview
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>A window over the home map: panel, title, boosts, buttons, switches, sign-in tiles and a bar.</summary>
    public static PictureCanvas Window(PackedSheet ui, Texture sky)
    {
        PictureCanvas canvas = Backdrop(sky, Palette.Grass);
        // The veil reaches one pixel past the canvas on each side (-1 to 1081 across), so its
        // edges fall outside the picture and the whole backdrop darkens evenly. It must come
        // before the sprites, or they would be dimmed too.
        canvas.Fill(new RoundedRectShape(-1f, -1f, Width + 2f, Height + 2f, 0f), Palette.Hex("#000000").WithAlpha(0.45f));
        // A sprite missing from the sheet throws with its path as the message, so the preview
        // stops and names the culprit instead of leaving a gap.
        Sprite S(string path) => ui.Atlas.GetSprite(UiSprites.SpriteName(path)) ?? throw new InvalidOperationException(path);

        SpriteBlitter.Draw(canvas, S(UiSprites.PanelBig), 80f, 300f, 920f, 1240f);
        SpriteBlitter.Draw(canvas, S(UiSprites.TitleBanner), 170f, 230f, 740f, 170f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.ButtonClose), 960f, 330f);
        SpriteBlitter.Draw(canvas, S(UiSprites.PanelInner), 150f, 430f, 780f, 260f);
        // Centres fall at 260, 540 and 820, symmetric about the middle of the inner panel (150 +
        // 780 / 2 = 540).
        float x = 260f;
        foreach (string icon in new[] { UiSprites.IconShotSpeed, UiSprites.IconMoveSpeed, UiSprites.IconCharge })
        {
            SpriteBlitter.DrawCentred(canvas, S(icon), x, 560f);
            x += 280f;
        }
        // Tiles 170 wide on a step of 180 leave gaps of 10: left edges at 190, 370, 550 and 730,
        // the last tile ending at 900.
        x = 190f;
        foreach (string day in new[] { UiSprites.SignDayNormal, UiSprites.SignDayToday, UiSprites.SignDayNormal, UiSprites.SignDayNormal })
        {
            SpriteBlitter.Draw(canvas, S(day), x, 730f, 170f, 210f);
            // Half the tile's width of 170 is 85, which centres the coin across its tile.
            SpriteBlitter.DrawCentred(canvas, S(UiSprites.IconCoin), x + 85f, 850f, 0.6f);
            x += 180f;
        }
        // Uses the first tile's exact rectangle and comes after the loop, so the cover lies over
        // both that tile and its coin.
        SpriteBlitter.Draw(canvas, S(UiSprites.SignDayClaimed), 190f, 730f, 170f, 210f);
        x = 180f;
        foreach (string icon in new[] { UiSprites.IconSoundOn, UiSprites.IconSoundOff, UiSprites.IconMusicOn, UiSprites.IconMusicOff, UiSprites.IconSettings })
        {
            SpriteBlitter.DrawCentred(canvas, S(icon), x, 1030f, 0.8f);
            x += 180f;
        }
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.CheckBoxOff), 200f, 1150f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.CheckBoxOn), 320f, 1150f);
        SpriteBlitter.Draw(canvas, S(UiSprites.BarBackground), 420f, 1118f, 500f, 64f);
        // The fill is inset 8 pixels on the left, top and bottom (64 - 2 × 8 = 48 high). A full
        // bar would be 500 - 16 = 484 wide, so 330 shows it about two thirds full.
        SpriteBlitter.Draw(canvas, S(UiSprites.BarFill), 428f, 1126f, 330f, 48f);
        SpriteBlitter.Draw(canvas, S(UiSprites.ButtonOrange), 150f, 1240f, 360f, 140f);
        SpriteBlitter.Draw(canvas, S(UiSprites.ButtonGreen), 570f, 1240f, 360f, 140f);
        // The green button runs from 570 to 930, so 750 is its middle; the icon and the red dot
        // must follow the button to lie on top of it.
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.IconPlay), 750f, 1305f, 0.7f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.RedDot), 910f, 1250f);
        SpriteBlitter.Draw(canvas, S(UiSprites.ButtonBlue), 150f, 1590f, 780f, 150f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.TutorialHand), 640f, 1760f);
        x = 160f;
        foreach (string icon in new[] { UiSprites.IconGem, UiSprites.IconRedEnvelope, UiSprites.IconStar, UiSprites.IconLock, UiSprites.IconHome, UiSprites.IconBattle })
        {
            SpriteBlitter.DrawCentred(canvas, S(icon), x, 1460f, 0.75f);
            x += 150f;
        }
        SpriteBlitter.Draw(canvas, S(UiSprites.ChatBubble), 600f, 60f, 360f, 190f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.Sparkle), 300f, 160f, 1.5f);
        return canvas;
    }

    /// <summary>The home map: ground, castles of every style and state, the path, the marker and clouds.</summary>
    public static PictureCanvas Map(PackedSheet ui, PackedSheet castles, Texture sky)
    {
        PictureCanvas canvas = Backdrop(sky, Palette.Grass);
        Sprite S(string path) => ui.Atlas.GetSprite(UiSprites.SpriteName(path)) ?? throw new InvalidOperationException(path);
        // Castle names are the sprite names themselves, while S first turns a path into a name
        // with UiSprites.SpriteName.
        Sprite C(string name) => castles.Atlas.GetSprite(name) ?? throw new InvalidOperationException(name);
        (string Name, float X, float Y)[] stops = [("1Blue", 260f, 1620f), ("2Blue", 780f, 1360f), ("3Red", 300f, 1060f), ("1Red", 760f, 760f), ("2Red", 300f, 470f)];
        // Joins each stop to the next, so the last stop starts no leg: five stops give four legs.
        for (int i = 0; i + 1 < stops.Length; i++)
        {
            // Steps of one eighth from 1 to 7 leave out both ends, so no dot is placed at a stop
            // itself.
            for (int k = 1; k < 8; k++)
            {
                float t = k / 8f;
                // Straight-line blend between two stops, with the whole path lowered by 60 pixels
                // from the castles' centres. On the first leg, k = 4 gives t = 0.5 and a dot at
                // (520, 1550).
                SpriteBlitter.DrawCentred(canvas, S(UiSprites.MapPathDot), stops[i].X + (stops[i + 1].X - stops[i].X) * t, stops[i].Y + 60f + (stops[i + 1].Y - stops[i].Y) * t);
            }
        }
        // Castles come after all the dots, so they hide the parts of the path that run beneath
        // them.
        foreach ((string name, float cx, float cy) in stops) SpriteBlitter.DrawCentred(canvas, C(name), cx, cy);
        // Both battle icons sit 140 pixels above the centre of a red castle: 760 - 140 here, 1060
        // - 140 for the next. Moving those stops means moving these too.
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.IconBattle), 760f, 620f, 0.7f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.IconBattle), 300f, 920f, 0.7f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.MapMarker), 560f, 1420f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.Cloud), 820f, 260f, 0.9f);
        SpriteBlitter.DrawCentred(canvas, S(UiSprites.Cloud), 200f, 760f, 0.6f);
        // The one style and colour pair that the stops leave out, drawn smaller and off the path.
        SpriteBlitter.DrawCentred(canvas, C("3Blue"), 900f, 1700f, 0.6f);
        return canvas;
    }

    /// <summary>The battle's numbers: a translucent gate with "x3" on a track, and the countdown "3" above it.</summary>
    public static PictureCanvas Battle(PackedSheet numbers, PackedSheet multipliers, Texture sky)
    {
        PictureCanvas canvas = Backdrop(sky, Palette.Sand);
        // The track starts at the horizon, 480 pixels wide, and spreads to the full 1080 at the
        // bottom edge, which gives the sense of depth.
        canvas.Fill(PolygonShape.FromPairs(300f, 700f, 780f, 700f, 1080f, 1920f, 0f, 1920f), Palette.Hex("#C9CED8"));
        foreach ((float left, ColourRamp ramp, string text) in new[] { (150f, Palette.FriendBlue, "x3"), (560f, Palette.EnemyRed, "x2") })
        {
            IShape gate = new RoundedRectShape(left, 1000f, 370f, 420f, 30f);
            canvas.Fill(gate, ramp.Main.WithAlpha(0.38f));
            canvas.Stroke(gate, 14f, ramp.Light.WithAlpha(0.9f));
            // The width of "0" sets the spacing for all characters of the label, so they stand at
            // equal steps whatever their own widths.
            Sprite glyph = multipliers.Atlas.GetSprite("0") ?? throw new InvalidOperationException("0");
            // Centres the label on the gate, whose half width is 185. With a glyph 100 wide the
            // step is 80, so the two characters of "x3" on the left gate stand at 295 and 375,
            // around 335.
            float step = glyph.Rect.width * 0.8f, start = left + 185f - step * (text.Length - 1) * 0.5f;
            for (int i = 0; i < text.Length; i++)
                SpriteBlitter.DrawCentred(canvas, multipliers.Atlas.GetSprite(text[i].ToString())!, start + i * step, 1200f);
        }
        SpriteBlitter.DrawCentred(canvas, numbers.Atlas.GetSprite("3")!, 540f, 560f, 1.4f);
        float x = 120f;
        foreach (char c in "0123456789")
        {
            SpriteBlitter.DrawCentred(canvas, multipliers.Atlas.GetSprite(c.ToString())!, x, 1700f, 0.7f);
            x += 94f;
        }
        return canvas;
    }

    // Sky above, the ground colour below the horizon.
    private static PictureCanvas Backdrop(Texture sky, ColourRamp ground)
    {
        var canvas = new PictureCanvas(Width, Height);
        var skySprite = Sprite.FromTexture(sky);
        SpriteBlitter.Draw(canvas, skySprite, 0f, 0f, Width, 700f);
        // Starts at the horizon where the sky ends, and its height of 1221 carries it to 1921, one
        // pixel past the bottom, so no edge shows there or at the sides. The colour blend still
        // ends at the canvas height.
        canvas.Fill(new RoundedRectShape(-1f, 700f, Width + 2f, Height - 699f, 0f), Paint.Vertical(700f, Height, ground.Light, ground.Main));
        return canvas;
    }
}
