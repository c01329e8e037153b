/*
 * Checks two separate components: UISafeArea, which insets a stretched rectangle on some screens,
 * and UIInputCounter, which keeps a number within bounds through buttons or typed text. The safe
 * area tests set the screen and device before adding the component and read the offsets at once.
 * The counter tests build a full counter with Counter, then tap its buttons or pass it text.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class SafeAreaAndCounterTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// The device model is static state that outlives a test, so the value found at the start is
    /// put back in Dispose.
    /// </summary>
    private readonly string model = SystemInfo.DeviceModel;

    public void Dispose()
    {
        SystemInfo.DeviceModel = model;
        host.Dispose();
    }

    /// <summary>
    /// Width over height decides first: 0.45 and 0.5 are inset, while 0.5625 is not. The last row
    /// has that same 0.5625 and is inset because of its device model alone.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, "Desktop", 52f, 34f)]
    [InlineData(1000, 2000, "Desktop", 52f, 34f)]
    [InlineData(1080, 1920, "Desktop", 0f, 0f)]
    [InlineData(1080, 1920, "iPhone11,2", 52f, 34f)]
    public void SafeArea_InsetsTallScreensAndNotchedPhones(int width, int height, string device, float top, float bottom)
    {
        Screen.SetSize(width, height);
        SystemInfo.DeviceModel = device;
        RectTransform area = UiBuilder.Stretch(WidgetKit.Canvas().Transform, "SafeArea");

        area.SceneObject.AddComponent<UISafeArea>();

        Assert.Equal(new Vec2(0f, bottom), area.offsetMin);
        // A negative y in offsetMax pulls the top edge down, while a positive one in offsetMin
        // lifts the bottom edge.
        Assert.Equal(new Vec2(0f, -top), area.offsetMax);
        Assert.Equal((float)width / height, UISafeArea.GetScreenRatioVertical(), 5);
    }

    private static UIInputCounter Counter(int min, int max, int start)
    {
        RectTransform root = UiBuilder.Rect(WidgetKit.Canvas().Transform, "Counter", new Vec2(600, 120));
        // Inactive until range, buttons and field are assigned, so the counter has them all on
        // activation and the field shows the starting number before any tap.
        root.SceneObject.SetActive(false);
        var counter = root.SceneObject.AddComponent<UIInputCounter>();
        counter.min = min;
        counter.max = max;
        counter.counter = start;
        counter.buttonLeft = UiBuilder.Button(root, "BtnSub", UiSprites.White, new Vec2(120, 120), new Vec2(-240, 0));
        counter.buttonRight = UiBuilder.Button(root, "BtnAdd", UiSprites.White, new Vec2(120, 120), new Vec2(240, 0));
        counter.numberField = UiBuilder.Text(root, "TxtNumber", "", 40, new Vec2(200, 120));
        root.SceneObject.SetActive(true);
        return counter;
    }

    [Fact]
    public void Counter_ButtonsStepWithinTheRange_AndTheFieldFollows()
    {
        UIInputCounter counter = Counter(1, 3, 2);
        var told = new List<int>();
        counter.onCounterChange.AddListener(told.Add);
        Assert.Equal("2", counter.numberField!.text);

        for (int i = 0; i < 2; i++) WidgetKit.Tap(host, counter.buttonRight!.Transform);
        for (int i = 0; i < 3; i++) WidgetKit.Tap(host, counter.buttonLeft!.Transform);

        // Five taps give three events. The second tap right at 3 and the third tap left at 1 hit
        // the bounds, and a tap that changes nothing isn't reported.
        Assert.Equal([3, 2, 1], told);
        Assert.Equal("1", counter.numberField.text);
    }

    /// <summary>
    /// Text that isn't a number ends at the lower bound instead of keeping the old value. The start
    /// of 5 is none of the expected results, so ignored input would fail.
    /// </summary>
    [Theory]
    [InlineData("abc", 1)]
    [InlineData("7", 7)]
    [InlineData("-4", 1)]
    [InlineData("123456", 50)]
    [InlineData("", 1)]
    public void Counter_TypedText_IsParsedAndClamped(string typed, int expected)
    {
        UIInputCounter counter = Counter(1, 50, 5);

        counter.OnEditCounter(typed);

        Assert.Equal(expected, counter.counter);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.numberField!.text);
    }
}
