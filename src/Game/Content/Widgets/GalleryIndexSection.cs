/*
 * Builds a gallery panel of ten demo cells, five rows of two, with a different UI component in
 * each. Add reserves the panel on the sheet and hands a new cell to each builder below; a builder
 * creates the picture, attaches the component, fills its fields and finishes with the controls or
 * caption made by GalleryParts. The builders share no state, since whatever a button or caption
 * needs later is captured by its lambda. Add has to run before the sheet's Finish, which gives the
 * scrolling content the height taken by the sections so far.
 */
using System.Globalization;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The gallery's index widgets: each maps an index (or a wave) onto one property of an element.</summary>
public static class GalleryIndexSection
{
    public static void Add(GallerySheet sheet)
    {
        // The row count must be the highest row used below plus one, because the panel's height
        // comes from it and Cell checks nothing. Five rows give 92 + 5 * 180 + 4 * 18 + 34 = 1098;
        // the cells of row 4 end at 1064, which leaves the 34 of padding.
        RectTransform section = sheet.Section("IndexWidgets", "Index widgets", 5);
        FrameIndex(GallerySheet.Cell(section, 0, 0, nameof(UIFrameIndex), "4 pictures"));
        ColorIndex(GallerySheet.Cell(section, 0, 1, nameof(UIColorIndex), "UIElement"));
        PivotIndex(GallerySheet.Cell(section, 1, 0, nameof(UIPivotIndex), "5 pivots"));
        PositionIndex(GallerySheet.Cell(section, 1, 1, nameof(UIPositionIndex), "4 places"));
        AtlasFrame(GallerySheet.Cell(section, 2, 0, nameof(UIAtlasFrame), "\"*\", default star"));
        FrameAnimate(GallerySheet.Cell(section, 2, 1, nameof(UIFrameAnimate), "2 animations"));
        SineColor(GallerySheet.Cell(section, 3, 0, nameof(UISineColor), "white to red"));
        ScrollImage(GallerySheet.Cell(section, 3, 1, nameof(UIScrollImage), "velocity (0.1, 0)"));
        SafeArea(GallerySheet.Cell(section, 4, 0, nameof(UISafeArea), "this screen"));
        InputCounter(GallerySheet.Cell(section, 4, 1, nameof(UIInputCounter), "0 to 10"));
    }

    private static void FrameIndex(RectTransform cell)
    {
        Image image = Picture(cell, "ImgItem", UiSprites.IconCoin, new Vec2(100f, 100f));
        var frames = image.SceneObject.AddComponent<UIFrameIndex>();
        frames.lockedSize = true;
        // List order is index order: 0 is the coin, which the image also starts with, and 3 is the
        // red envelope.
        foreach (string path in new[] { UiSprites.IconCoin, UiSprites.IconGem, UiSprites.IconStar, UiSprites.IconRedEnvelope })
            frames.sprites.Add(Resources.Load<Sprite>(path));
        GalleryParts.Stepper(cell, frames);
    }

    private static void ColorIndex(RectTransform cell)
    {
        Image swatch = GalleryParts.Dot(cell, "ImgSwatch", new Vec2(0f, GalleryParts.Row), Rgba.White, 96f);
        var colours = swatch.SceneObject.AddComponent<UIColorIndex>();
        colours.colors.AddRange([Palette.FriendBlue.Main, Palette.Green.Main, Palette.Orange.Main, Palette.Purple.Main, Palette.EnemyRed.Main]);
        // Set after the list is filled, so that index 0 already has a colour to point at.
        colours.index = 0;
        GalleryParts.Stepper(cell, colours);
    }

    // The box turns about a red mark that stays put, so each pivot shows as a different corner on the mark.
    private static void PivotIndex(RectTransform cell)
    {
        Image box = UiBuilder.Image(cell, "ImgBox", UiSprites.White, new Vec2(70f, 70f), new Vec2(0f, GalleryParts.Row), Palette.Purple.Light);
        box.raycastTarget = false;
        // Created after the box so that it lies on top, at the very point where the box is placed.
        GalleryParts.Dot(cell, "ImgMark", new Vec2(0f, GalleryParts.Row), Palette.EnemyRed.Main, 18f);
        var pivots = box.SceneObject.AddComponent<UIPivotIndex>();
        // The centre comes first, then the corners anticlockwise from the lower left. With pivot
        // (0, 0) the box's lower left corner sits on the mark and the box reaches up and to the
        // right.
        pivots.pivots.AddRange([new Vec2(0.5f, 0.5f), new Vec2(0f, 0f), new Vec2(1f, 0f), new Vec2(1f, 1f), new Vec2(0f, 1f)]);
        pivots.index = 0;
        // The caption reads the pivot back from the box, so it shows what was really applied and
        // not just the index asked for.
        GalleryParts.Stepper(cell, pivots, () => Caption("pivot", box.rectTransform.pivot));
    }

    private static void PositionIndex(RectTransform cell)
    {
        UiBuilder.Image(cell, "ImgRail", UiSprites.White, new Vec2(230f, 8f), new Vec2(0f, GalleryParts.Row), GalleryParts.Socket).raycastTarget = false;
        var places = new List<Vec3>();
        for (int i = 0; i < 4; i++)
        {
            // The stops are 70 apart and centred on the cell: -105, -35, 35 and 105. At the last
            // one the 50 wide marker reaches 130, clear of the stepper buttons, whose inner edges
            // are at 140.5.
            var at = new Vec2(-105f + 70f * i, GalleryParts.Row);
            GalleryParts.Dot(cell, "ImgStop" + i, at, GalleryParts.Socket, 26f);
            places.Add(new Vec3(at.x, at.y, 0f));
        }
        // Placed on the first stop by hand, as no index is set here, and created last so that it
        // lies over the rail and the stops.
        Image marker = GalleryParts.Dot(cell, "ImgMarker", new Vec2(-105f, GalleryParts.Row), Palette.FriendBlue.Main, 50f);
        var positions = marker.SceneObject.AddComponent<UIPositionIndex>();
        positions.postions.AddRange(places);
        GalleryParts.Stepper(cell, positions);
    }

    private static void AtlasFrame(RectTransform cell)
    {
        Image digit = Picture(cell, "ImgDigit", null, new Vec2(78f, 100f));
        var frame = digit.SceneObject.AddComponent<UIAtlasFrame>();
        frame.atlas = Resources.Load<SpriteAtlas>(AtlasPaths.NumAtlas);
        frame.defaultSprite = Resources.Load<Sprite>(UiSprites.IconStar);
        frame.lockedSize = true;
        // Set once atlas and defaultSprite are in place, so that index 7 is looked up with both at
        // hand.
        frame.index = 7;
        GalleryParts.Stepper(cell, frame, () => $"index {frame.index}, frameName \"{frame.frameName}\"");
    }

    private static void FrameAnimate(RectTransform cell)
    {
        Image image = Picture(cell, "ImgAnimation", UiSprites.IconCoin, new Vec2(96f, 96f), new Vec2(-60f, GalleryParts.Row));
        // The object stays inactive until both animations are in the list, so whatever the
        // component does on activation finds them there.
        image.SceneObject.SetActive(false);
        var anim = image.SceneObject.AddComponent<UIFrameAnimate>();
        anim.aniDataList.Add(Animation("items", 0.4f, UiSprites.IconCoin, UiSprites.IconGem, UiSprites.IconStar));
        anim.aniDataList.Add(Animation("marks", 0.2f, UiSprites.RedDot, UiSprites.Sparkle));
        image.SceneObject.SetActive(true);
        // The remainder wraps the index: with two animations it goes 0, 1, 0. The count is read at
        // the click, so a further animation added above joins the cycle by itself.
        GalleryParts.Button(cell, "BtnNext", "Next", new Vec2(110f, GalleryParts.Row), () => anim.aniIndex = (anim.aniIndex + 1) % anim.aniDataList.Count, 150f);
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => $"aniName \"{anim.aniName}\", frame {anim.curFrameIndex}", 420f);
    }

    private static AniData Animation(string name, float speed, params string[] paths)
    {
        var data = new AniData { name = name, speed = speed };
        foreach (string path in paths) data.sprites.Add(Resources.Load<Sprite>(path));
        return data;
    }

    private static void SineColor(RectTransform cell)
    {
        Image swatch = GalleryParts.Dot(cell, "ImgPulse", new Vec2(0f, GalleryParts.Row), Rgba.White, 96f);
        swatch.SceneObject.AddComponent<UISineColor>().period = 2f;
        // This text is fixed, so it has to be changed together with the period above.
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => "a 2 s wave");
    }

    private static void ScrollImage(RectTransform cell)
    {
        // Created without a sprite because ShowSky, on the next line, supplies the picture.
        Image sky = UiBuilder.Image(cell, "ImgSky", null, new Vec2(300f, 90f), new Vec2(0f, GalleryParts.Row));
        SceneUi.ShowSky(sky, SkyTextures.Water);
        sky.raycastTarget = false;
        var scroll = sky.SceneObject.AddComponent<UIScrollImage>();
        scroll.velocity = new Vec2(0.1f, 0f);
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => Caption("offset", scroll.offset), 420f);
    }

    // A small phone face whose lit area is the safe area; on this 9:16 screen it has no insets.
    private static void SafeArea(RectTransform cell)
    {
        Image phone = UiBuilder.Image(cell, "ImgPhone", UiSprites.White, new Vec2(54f, 92f), new Vec2(0f, GalleryParts.Row), Palette.Grey.Dark);
        phone.raycastTarget = false;
        RectTransform area = UiBuilder.Stretch(phone.Transform, "SafeArea");
        // Kept inactive until the component and its lit image are both attached and set up.
        area.SceneObject.SetActive(false);
        var safe = area.SceneObject.AddComponent<UISafeArea>();
        var lit = area.SceneObject.AddComponent<Image>();
        lit.color = Palette.Green.Light;
        lit.raycastTarget = false;
        area.SceneObject.SetActive(true);
        // The top inset is shown with its sign turned, so -40 reads as 40. Subtracting from 0f
        // keeps a zero inset as "0", where a plain minus would give negative zero, which can print
        // as "-0".
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => string.Create(CultureInfo.InvariantCulture,
            $"ratio {UISafeArea.GetScreenRatioVertical():0.00}, top {0f - safe.edgeRect.top:0}, bottom {safe.edgeRect.bottom:0}"), 420f);
    }

    private static void InputCounter(RectTransform cell)
    {
        RectTransform root = UiBuilder.Rect(cell, "Counter", new Vec2(GallerySheet.CellWidth, 90f), new Vec2(0f, GalleryParts.Row));
        root.SceneObject.SetActive(false);
        var counter = root.SceneObject.AddComponent<UIInputCounter>();
        counter.max = 10;
        // Positions count from the cell's left edge at -238.5: minus sits at -168.5, the number at
        // -63.5 and plus at 41.5. Their widths of 100, 110 and 100 make them touch without
        // overlapping.
        counter.buttonLeft = GalleryParts.Button(root, "BtnSub", "-", new Vec2(-GallerySheet.CellWidth / 2f + 70f, 0f));
        counter.numberField = UiBuilder.Text(root, "TxtNumber", "", 52, new Vec2(110f, 80f), new Vec2(-GallerySheet.CellWidth / 2f + 175f, 0f), GallerySheet.Ink);
        counter.buttonRight = GalleryParts.Button(root, "BtnAdd", "+", new Vec2(-GallerySheet.CellWidth / 2f + 280f, 0f));
        root.SceneObject.SetActive(true);
        // Set last, when max, both buttons and the number field are assigned and the widget is
        // active.
        counter.counter = 5;
        // Hands text that is no number straight to the edit handler, so its answer can be seen
        // without typing.
        GalleryParts.Button(root, "BtnTypeAbc", "\"abc\"", new Vec2(GallerySheet.CellWidth / 2f - 80f, 0f), () => counter.OnEditCounter("abc"), 130f, UiSprites.ButtonOrange);
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => "\"abc\" goes to OnEditCounter", 420f);
    }

    /// <summary>
    /// Without a position the picture goes to the cell's widget row. It is no raycast target, so it
    /// doesn't catch clicks.
    /// </summary>
    private static Image Picture(Transform cell, string name, string? sprite, Vec2 size, Vec2? at = null)
    {
        Image image = UiBuilder.Image(cell, name, sprite, size, at ?? new Vec2(0f, GalleryParts.Row));
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so the comma only parts the coordinates:
    /// (0.5, 1) gives "pivot (0.5, 1)", with trailing zeros dropped.
    /// </summary>
    private static string Caption(string name, Vec2 v) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} ({v.x:0.##}, {v.y:0.##})");
}
