/*
 * Builds the widget gallery scene anew for each test and checks it as a whole: which cells it
 * holds, and that its buttons, toggle and scrolling sheet respond to simulated input. Content and
 * Find look up nodes by their names in the scene, so renaming a section or a cell there breaks
 * these tests. Input goes in through WidgetKit.Tap or InputScript, and the results are read from
 * the widgets and their positions.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

/// <summary>The gallery scene, driven headless with the pointer as a player's mouse would.</summary>
public sealed class WidgetGalleryTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// xUnit runs this before every test. Pictures are registered before the scene that shows them
    /// is built, and one frame lets the widgets do their first-frame work.
    /// </summary>
    public WidgetGalleryTests()
    {
        CannonSquad.Content.Pictures.RegisterAll();
        host.LoadScene(WidgetGalleryScene.Name, WidgetGalleryScene.Build);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static RectTransform Content => (RectTransform)SceneObject.Find("Canvas/ScrollView/Content")!.Transform;

    private static Transform Find(string section) => Content.Find(section)!;

    [Fact]
    public void EveryCellIsNamedAfterAWidgetType_AndTheLaterSectionsHoldTheirSamples()
    {
        RectTransform content = Content;
        var cells = content.Children.SelectMany(section => section.Children).Where(c => c.SceneObject.Name != "TxtTitle").ToList();

        Assert.Equal(27, cells.Count);
        // Cell names are looked up as types in the UI assembly, so a renamed widget class needs
        // its cell renamed too. The name is passed as the failure message.
        Assert.All(cells, c => Assert.True(c.SceneObject.Name == "Samples" || typeof(UIToggle).Assembly.GetType("CannonSquad.UI." + c.SceneObject.Name) != null, c.SceneObject.Name));
        Assert.Equal(3, cells.Count(c => c.SceneObject.Name == "Samples" && c.Children.Count > 0));
        Assert.Equal(["Switches", "IndexWidgets", "NumberRolling", "TextEffects", "Bars", "PagingAndLists"], content.Children.Select(c => c.SceneObject.Name));
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void PlusAndMinus_StepASwitch_AndStopAtItsEnds()
    {
        // The DISPLAY_COUNT switch: the section's title, then the SELECT_ONE cell, then this one.
        Transform cell = Find("Switches").GetChild(2);
        var s = cell.Find("Pips")!.SceneObject.GetComponent<UISwitchChild>()!;
        Assert.Equal((UISwitchBase.MODE.DISPLAY_COUNT, 3), (s.mode, s.index));

        // Starting from 3, four taps would reach 7 but stop at 5. A single minus then gives 4,
        // which shows that the surplus taps were not stored.
        for (int i = 0; i < 4; i++) WidgetKit.Tap(host, cell.Find("BtnPlus")!);
        Assert.Equal(5, s.index);
        WidgetKit.Tap(host, cell.Find("BtnMinus")!);

        Assert.Equal(4, s.index);
        Assert.Equal("11110", WidgetKit.Shown(cell.Find("Pips")!));
        Assert.Equal("index 4", cell.Find("TxtState")!.SceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void ClickingTheToggle_FlipsItsKnob()
    {
        Transform toggle = Find("Switches").Find(nameof(UIToggle))!.Find("ToggleOnOff")!;
        var widget = toggle.SceneObject.GetComponent<UIToggle>()!;
        float on = widget.handle!.Transform.LocalPosition.x;

        WidgetKit.Tap(host, toggle);

        Assert.Equal(0, widget.index);
        // The two knob positions mirror each other around the centre, so the off position is the
        // negated on position.
        Assert.Equal(-on, widget.handle.Transform.LocalPosition.x);
    }

    [Fact]
    public void TheWheel_ScrollsTheSheet_WhichStaysInsideItsEnds()
    {
        RectTransform content = Content;
        var over = new Vec2(Screen.Width / 2f, Screen.Height / 2f);
        InputScript.PointerMove(over);

        InputScript.Scroll(new Vec2(0f, -3f));
        host.Step();
        // Ends the wheel input, so that the 60 frames only let the sheet come to rest. A turn of 3
        // moves it 360 units, 120 for each one.
        InputScript.Scroll(Vec2.Zero);
        host.Step(60);
        Assert.Equal(360f, content.anchoredPosition.y, 1);

        // Forty more turns of up to 360 ask for far more than the sheet has. It must rest where
        // its lower end meets the view's, at its height minus the view's height.
        for (int i = 0; i < 40; i++)
        {
            InputScript.Scroll(new Vec2(0f, -3f));
            host.Step();
        }
        InputScript.Scroll(Vec2.Zero);
        host.Step(120);
        float viewHeight = ((RectTransform)content.Parent!).rect.height;
        Assert.Equal(content.sizeDelta.y - viewHeight, content.anchoredPosition.y, 1);
    }
}
