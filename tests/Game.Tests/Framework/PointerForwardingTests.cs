/*
 * Drives scripted pointer input through a TestHost to check that clicks reach the control behind
 * or beside the one touched, and that on-screen controls feed UIMobileInput and AutoTrigger.
 * ButtonUnderCover builds a button beneath clear covers that carry EventPassOn, and Click plays a
 * press, an optional drag and a release, stepping the host after each event. Listeners add to
 * local counters, which the tests compare once the input has been played.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class PointerForwardingTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host is made before Screen is read here. UI
    /// placed at Vec2.Zero is expected to lie under this point.
    /// </summary>
    private readonly Vec2 centre = new(Screen.Width / 2f, Screen.Height / 2f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The covers are added to the same canvas after the button, and at 600 by 600 they hide its
    /// 400 by 140 whole. The Cover returned is the last one made; asking for 0 covers would return
    /// null in spite of the type.
    /// </summary>
    private (Button Button, EventPassOn Cover) ButtonUnderCover(int covers = 1)
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Button button = UiBuilder.Button(canvas.Transform, "BtnBehind", UiSprites.White, new Vec2(400, 140), Vec2.Zero);
        EventPassOn? top = null;
        for (int i = 0; i < covers; i++)
        {
            Image cover = UiBuilder.Image(canvas.Transform, "Cover" + i, null, new Vec2(600, 600), Vec2.Zero, Rgba.Clear);
            top = cover.SceneObject.AddComponent<EventPassOn>();
        }
        host.Step();
        return (button, top!);
    }

    private void Click(Vec2 down, Vec2 up)
    {
        InputScript.PointerDown(down);
        host.Step();
        // A drag passes through the midpoint, with a frame for each move. When down equals up no
        // move is sent, so the press and release make a plain click.
        if (down != up)
        {
            InputScript.PointerMove((down + up) / 2f);
            host.Step();
            InputScript.PointerMove(up);
            host.Step();
        }
        InputScript.PointerUp(up);
        host.Step(2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void PressAndReleaseOverTheCover_ClicksTheButtonBehind(int covers)
    {
        var (button, _) = ButtonUnderCover(covers);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Click(centre, centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DraggingOffTheButton_SendsNoClick()
    {
        var (button, cover) = ButtonUnderCover();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The button reaches 70 above its centre and the cover 300, so a release 130 up is meant
        // to be off the button while still on the cover.
        Click(centre, centre + new Vec2(0, 130));
        Assert.Equal(0, clicks);
        Assert.False(cover.IsDragging);
    }

    [Fact]
    public void DisabledCover_PassesNothing()
    {
        var (button, cover) = ButtonUnderCover();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        cover.Enable = false;
        Click(centre, centre);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Forward_ReportsOnlyWhenTheTargetTookTheClick()
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Image area = UiBuilder.Image(canvas.Transform, "Area", UiSprites.White, new Vec2(600, 600), Vec2.Zero);
        var forward = area.SceneObject.AddComponent<EventForward>();
        Button target = UiBuilder.Button(canvas.Transform, "Target", UiSprites.White, new Vec2(100, 100), new Vec2(0, 800));
        int clicks = 0, successes = 0, areaClicks = 0;
        target.onClick.AddListener(() => clicks++);
        forward.SuccessAction = () => successes++;
        forward.OnAreaClick.AddListener(() => areaClicks++);
        host.Step();
        Click(centre, centre);
        Assert.Equal(0, successes);
        // The target sits 800 above the area, away from the pointer, so its click can come only
        // through the forward. Successes was 0 after the first click, so its single count belongs
        // to this second one; areaClicks also ends at 1, so just one of the two clicks raises it.
        forward.target = target.SceneObject;
        Click(centre, centre);
        Assert.Equal((1, 1, 1), (clicks, successes, areaClicks));
    }

    [Fact]
    public void MobileInput_ReadsTheControls_AndClearsWhenDisabled()
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Image pad = UiBuilder.Image(canvas.Transform, "Joystick", UiSprites.White, new Vec2(600, 600), Vec2.Zero);
        var stick = pad.SceneObject.AddComponent<OnScreenJoystick>();
        var input = new SceneObject("MobileInput").AddComponent<UIMobileInput>();
        input.joystick = stick;
        host.Step();
        InputScript.PointerDown(centre);
        host.Step();
        InputScript.PointerMove(centre + new Vec2(60, 0));
        host.Step(2);
        Assert.True(UIMobileInput.IsMoving);
        Assert.True(UIMobileInput.MoveDirection.x > 0f);
        input.Enabled = false;
        // No frame is stepped after disabling and the pointer is still down, so disabling the
        // component must itself clear the static values.
        Assert.False(UIMobileInput.IsMoving);
        Assert.Equal(Vec2.Zero, UIMobileInput.MoveDirection);
        InputScript.PointerUp();
    }

    [Fact]
    public void AutoTrigger_LastsOneFrame()
    {
        var owner = new SceneObject("o");
        owner.AddComponent<OnScreenButton>();
        var trigger = new AutoTrigger(owner);
        trigger.SetTrigger("Fire");
        // The trigger reads true in the frame it was set and false one step later, with no reset
        // call in between.
        Assert.True(trigger.GetTrigger("Fire"));
        host.Step();
        Assert.False(trigger.GetTrigger("Fire"));
    }
}
