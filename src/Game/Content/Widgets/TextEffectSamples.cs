/*
 * Builds four rows of animated text widgets and returns the area that holds them. Build passes
 * each row's centre height to a method that places the type name on the left and the widget's
 * panel on the right. Most widgets are configured on an inactive object and then switched on. The
 * typewriter and the spacing are driven by SampleDriver, the countdowns restart themselves from
 * their finish event, and the ticker runs on its own timing fields.
 */
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The gallery's text effects: a typewriter, three countdowns, a ticker and letter spacing, each on its own row.</summary>
public static class TextEffectSamples
{
    public const string TypedText = "<color=#E4700F>炮击小队</color>：点击开始游戏，<b>胜利</b>领取金币奖励！[speed=0.25]升级成功...";

    private const float LabelX = -330f;
    private const float WidgetLeft = -160f;
    /// <summary>
    /// Widgets span x -160 to 490, inside the area's right edge at 500. Labels are 320 wide about x
    /// -330 and end at -170, 10 short of the widgets.
    /// </summary>
    private const float WidgetWidth = 650f;

    public static RectTransform Build(Transform parent)
    {
        RectTransform area = SampleKit.Area(parent, "TextEffects");
        Typewriter(area, 225f);
        Countdowns(area, 75f);
        Ticker(area, -75f);
        Spacing(area, -225f);
        return area;
    }

    private static Vec2 WidgetCentre(float y) => new(WidgetLeft + WidgetWidth * 0.5f, y);

    private static void Typewriter(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UITextType), new Vec2(LabelX, y));
        Image panel = SampleKit.Panel(area, "TypePanel", new Vec2(WidgetWidth, 120f), WidgetCentre(y));
        Text text = UiBuilder.Text(panel.Transform, "TxtTyped", "", 34, new Vec2(WidgetWidth - 40f, 100f), Vec2.Zero, SampleKit.Ink, TextAnchor.MiddleLeft);
        text.SceneObject.SetActive(false);
        var typer = text.SceneObject.AddComponent<UITextType>();
        // Leaves the start of typing to the driver below, whose first tick comes when it starts,
        // not after six seconds.
        typer.activeAtStart = false;
        text.SceneObject.SetActive(true);
        // Typed again every few seconds, so the gallery always shows it at work.
        SampleDriver.Every(panel.SceneObject, 6f, _ => typer.SetText(TypedText, 0.07f));
    }

    private static void Countdowns(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UITextTimer), new Vec2(LabelX, y));
        // Panels are 210 wide and 220 apart, so the three fill the 650 width exactly with gaps of
        // 10.
        Countdown(area, new Vec2(WidgetLeft + 105f, y), TIMER_TYPE.TIMER_SECOND, 65f);
        Countdown(area, new Vec2(WidgetLeft + 325f, y), TIMER_TYPE.TIMER_MS, 12f);
        Countdown(area, new Vec2(WidgetLeft + 545f, y), TIMER_TYPE.PERCENTAGE, 8f);
    }

    private static void Countdown(RectTransform area, Vec2 at, TIMER_TYPE type, float seconds)
    {
        Image panel = SampleKit.Panel(area, "Timer" + type, new Vec2(210f, 120f), at);
        Text text = UiBuilder.Text(panel.Transform, "TxtTimer", "", 34, new Vec2(200f, 50f), new Vec2(0f, 14f), SampleKit.Ink);
        text.SceneObject.SetActive(false);
        var timer = text.SceneObject.AddComponent<UITextTimer>();
        timer.timeType = type;
        text.SceneObject.SetActive(true);
        SampleKit.Note(panel.Transform, "TxtType", type.ToString(), new Vec2(0f, -32f), 200f, size: 20);
        // Counts down again whenever it runs out.
        timer.finishEvents.AddListener(() => timer.StartTimer(seconds, "", ""));
        // Comes after the listener is added, so the first run-out already restarts the timer, with
        // the same seconds as this call.
        timer.StartTimer(seconds, "", "");
    }

    private static void Ticker(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UIHorseRaceLamp), new Vec2(LabelX, y));
        Image panel = SampleKit.Panel(area, "TickerPanel", new Vec2(WidgetWidth, 80f), WidgetCentre(y));
        // Clips to the 80 high panel, so news lines moved above or below it are hidden.
        panel.SceneObject.AddComponent<RectMask2D>();
        RectTransform lamp = UiBuilder.Rect(panel.Transform, "Lamp", new Vec2(WidgetWidth - 40f, 60f));
        lamp.SceneObject.SetActive(false);
        string[] news = ["News 1: 活动奖励 x2", "News 2: 第3关胜利!", "News 3: 升级成功"];
        // The lines are created on the same spot, before the ticker component is added and
        // activated to move them.
        foreach (string line in news)
            UiBuilder.Text(lamp, "TxtNews", line, 32, new Vec2(WidgetWidth - 40f, 60f), Vec2.Zero, SampleKit.Ink, TextAnchor.MiddleLeft);
        var ticker = lamp.SceneObject.AddComponent<UIHorseRaceLamp>();
        ticker.height = 70f;
        ticker.transitionTime = 0.5f;
        ticker.displayTime = 1.6f;
        lamp.SceneObject.SetActive(true);
    }

    private static void Spacing(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UITextSpacing), new Vec2(LabelX, y));
        Image panel = SampleKit.Panel(area, "SpacingPanel", new Vec2(WidgetWidth, 120f), WidgetCentre(y));
        Text text = UiBuilder.Text(panel.Transform, "TxtSpaced", "CANNON SQUAD", 40, new Vec2(WidgetWidth - 200f, 60f), new Vec2(-80f, 0f), Palette.Orange.Dark);
        // Lets widely spaced letters run past the text box instead of wrapping to a second line.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var spacing = text.SceneObject.AddComponent<UITextSpacing>();
        Text value = SampleKit.Note(panel.Transform, "TxtSpacing", "", new Vec2(WidgetWidth * 0.5f - 90f, 0f), 160f);
        SampleDriver.EachFrame(panel.SceneObject, t =>
        {
            // Swings between -2 and 22 in whole steps, starting near 10, with a full cycle of
            // about 3.9 seconds (2π / 1.6). The note then reads the value back from the widget.
            spacing.Spacing = MathF.Round(10f + 12f * MathF.Sin(t * 1.6f));
            value.text = $"Spacing {spacing.Spacing:0}";
        });
    }
}
