/*
 * Builds the gallery panel for values that roll towards a target. Add collects the coin count and
 * the four formatted numbers in one list, each with a low and a high value, and the Up and Down
 * buttons in the coin cell send the whole list to one end or the other. The slider has its own
 * button and stays out of that list. Rolling objects are set up while inactive and switched on
 * last, so they start with their settings complete.
 */
using System.Collections.Immutable;
using CannonSquad.Engine;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Content;

/// <summary>The gallery's number rolling: a coin count and four number formats rolling up and down together, and a rolling slider.</summary>
public static class GalleryRollingSection
{
    /// <summary>
    /// One entry makes one column of the format row. High is both the first target and the goal of
    /// Up, Low the goal of Down; Plus turns on the plus sign, and Template is the text around the
    /// number.
    /// </summary>
    private static readonly ImmutableArray<(VALUE_TYPE Type, string Template, bool Plus, float Low, float High)> Formats = [
        (VALUE_TYPE.KMBT_FIXED2, UIRollNumber.Placeholder, false, 1200f, 2_500_000f),
        (VALUE_TYPE.TIMER, UIRollNumber.Placeholder, false, 5f, 3725f),
        (VALUE_TYPE.PERCENTAGE, UIRollNumber.Placeholder, false, 0.05f, 0.85f),
        (VALUE_TYPE.FIXED_2, "x" + UIRollNumber.Placeholder, true, 0.5f, 12.5f),
    ];

    public static void Add(GallerySheet sheet)
    {
        RectTransform section = sheet.Section("NumberRolling", "Number rolling", 3);
        var rolls = new List<(UIRollNumber Roll, float Low, float High)>();
        // The list is handed over before the coin's own entry is in it. That works because the
        // buttons keep a reference to the list and walk it only when clicked, by which time it
        // holds all five rolls.
        rolls.Add(CoinCount(GallerySheet.Cell(section, 0, 0, nameof(UIRollNumber), "THOUSAND_SEPARATOR, runWaitTimer 0.3", wide: true), rolls));
        FormatRow(GallerySheet.Cell(section, 1, 0, nameof(UIRollNumber), "formats, same buttons", wide: true), rolls);
        RollingSlider(GallerySheet.Cell(section, 2, 0, nameof(UIRollCustom), "Slider"));
        Placeholder(GallerySheet.Cell(section, 2, 1, nameof(UITextRollTo), "placeholder"));
    }

    private static (UIRollNumber, float, float) CoinCount(RectTransform cell, List<(UIRollNumber Roll, float Low, float High)> rolls)
    {
        float left = -GallerySheet.WideWidth / 2f;
        UiBuilder.Image(cell, "ImgCoin", UiSprites.IconCoin, new Vec2(90f, 90f), new Vec2(left + 80f, GalleryParts.Row)).raycastTarget = false;
        // The first target equals the high value returned below, so the count rolls up on opening
        // and Down is the button that first changes the goal.
        UIRollNumber coins = Roll(cell, "TxtCoins", new Vec2(left + 300f, GalleryParts.Row + 10f), 64, VALUE_TYPE.THOUSAND_SEPARATOR, UIRollNumber.Placeholder, false, 98_765f);
        GalleryParts.Button(cell, "BtnUp", "Up", new Vec2(140f, GalleryParts.Row), () => RollAll(rolls, up: true), 150f, UiSprites.ButtonGreen);
        GalleryParts.Button(cell, "BtnDown", "Down", new Vec2(320f, GalleryParts.Row), () => RollAll(rolls, up: false), 150f, UiSprites.ButtonOrange);
        GalleryParts.Readout(cell, new Vec2(left + 300f, GallerySheet.CaptionY),
            () => coins.isScrolling ? "rolling to " + UIRollNumber.Format(coins.targetValue, VALUE_TYPE.THOUSAND_SEPARATOR) : "landed", 420f);
        return (coins, 321f, 98_765f);
    }

    private static void FormatRow(RectTransform cell, List<(UIRollNumber Roll, float Low, float High)> rolls)
    {
        float step = GallerySheet.WideWidth / Formats.Length;
        for (int i = 0; i < Formats.Length; i++)
        {
            (VALUE_TYPE type, string template, bool plus, float low, float high) = Formats[i];
            // Centres each number in its quarter of the row: with 972 / 4 = 243 per step, x is
            // -364.5, -121.5, 121.5 and 364.5.
            float x = -GallerySheet.WideWidth / 2f + step * (i + 0.5f);
            rolls.Add((Roll(cell, "Txt" + type, new Vec2(x, GalleryParts.Row + 6f), 48, type, template, plus, high), low, high));
            string note = type.ToString() + (plus ? ", +" : "");
            UiBuilder.Text(cell, "TxtType" + i, note, 24, new Vec2(step, 34f), new Vec2(x, GallerySheet.CaptionY), GallerySheet.Muted);
        }
    }

    private static UIRollNumber Roll(Transform cell, string name, Vec2 at, int fontSize, VALUE_TYPE type, string template, bool plus, float target)
    {
        Text label = UiBuilder.Text(cell, name, "", fontSize, new Vec2(360f, 84f), at, GallerySheet.Ink);
        // Inactive until all fields are set, so that the roll can't start with a default format or
        // target.
        label.SceneObject.SetActive(false);
        var roll = label.SceneObject.AddComponent<UIRollNumber>();
        roll.valueType = type;
        roll.formatTemplate = template;
        roll.showPlusSymbol = plus;
        roll.lerpValue = 0.05f;
        // The rolls start a moment after the gallery opens, so they are seen rolling.
        roll.runWaitTimer = 0.3f;
        roll.targetValue = target;
        label.SceneObject.SetActive(true);
        return roll;
    }

    private static void RollAll(List<(UIRollNumber Roll, float Low, float High)> rolls, bool up)
    {
        // Every roll gets its own end value, which is why numbers of very different size can share
        // two buttons.
        foreach ((UIRollNumber roll, float low, float high) in rolls) roll.ScrollTo(up ? high : low);
    }

    private static void RollingSlider(RectTransform cell)
    {
        RectTransform root = UiBuilder.Rect(cell, "Slider", new Vec2(260f, 40f), new Vec2(-70f, GalleryParts.Row));
        root.SceneObject.SetActive(false);
        UiBuilder.Image(root, "ImgBack", UiSprites.BarBackground, new Vec2(260f, 40f));
        RectTransform fillArea = UiBuilder.Stretch(root, "FillArea");
        Image fill = UiBuilder.Image(fillArea, "ImgFill", UiSprites.BarFill, Vec2.Zero);
        fill.raycastTarget = false;
        RectTransform fillRect = fill.rectTransform;
        fillRect.anchorMin = Vec2.Zero;
        fillRect.anchorMax = Vec2.One;
        // With the anchors on the parent's corners, zero offsets make the fill cover its area
        // exactly; its size of zero above is only a starting value.
        fillRect.offsetMin = fillRect.offsetMax = Vec2.Zero;
        var slider = root.SceneObject.AddComponent<Slider>();
        slider.fillRect = fillRect;
        // Sits on the same object as the Slider, which is added first so that it is there for the
        // roll to drive.
        var roll = root.SceneObject.AddComponent<UIRollCustom>();
        roll.compType = UIRollCustom.ComponentType.Slider;
        roll.lerpValue = 0.05f;
        roll.runWaitTimer = 0.3f;
        roll.targetValue = 0.7f;
        root.SceneObject.SetActive(true);
        // Decides by the target, not the value shown, so a click halfway through a roll turns it
        // round. The first click goes from 0.7 to 0.2, the next to 0.9, and from then on it swaps
        // between those two; 0.7 doesn't return.
        GalleryParts.Button(cell, "BtnRoll", "Roll", new Vec2(145f, GalleryParts.Row), () => roll.ScrollTo(roll.targetValue > 0.5f ? 0.2f : 0.9f), 130f);
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY),
            () => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"value {slider.value:0.00} -> {roll.targetValue:0.00}"));
    }

    private static void Placeholder(RectTransform cell)
    {
        // The component goes on the cell itself with nothing wired to it, so a fixed note stands
        // where other cells have a control and a live caption.
        cell.SceneObject.AddComponent<UITextRollTo>();
        UiBuilder.Text(cell, "TxtNote", "carried by screens;\ndoes nothing", 28, new Vec2(GallerySheet.CellWidth - 40f, 90f),
            new Vec2(0f, GalleryParts.Row), GallerySheet.Muted);
    }
}
