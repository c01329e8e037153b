/*
 * Drives the home map with scripted pointer input and checks where the camera ends up. The
 * constructor opens the map at level 7 through HomeWorld, and Dispose takes that world down again.
 * A test reads world.CameraPosition, sends a gesture through world.Drag or InputScript, steps the
 * host so that the input is handled, and compares the position with the earlier one. Tests that
 * need something to press lay a button over the map with AddButton, whose listener counts into
 * clicks.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.HomeMap;

/// <summary>Dragging the home map: within its bounds, back to the marker two seconds later, and never against a button.</summary>
public sealed class MapCameraTests : IDisposable
{
    /// <summary>
    /// The y axis grows upwards here, so adding (0, -150) is a finger moving down the screen.
    /// </summary>
    private static readonly Vec2 Middle = new(Screen.Width / 2f, Screen.Height / 2f);

    private readonly HomeWorld world = new();
    /// <summary>
    /// Raised only by the listener that AddButton attaches. xUnit builds a new instance for each
    /// test, so the count starts at 0 every time.
    /// </summary>
    private int clicks;

    public MapCameraTests()
    {
        world.Open(7);
        world.ClearScreen();
    }

    public void Dispose() => world.Dispose();

    private void Wait(float seconds) => world.Host.StepSeconds(seconds);

    [Fact]
    public void TheMapFollowsTheFinger()
    {
        Vec3 before = world.CameraPosition;
        world.Drag(Middle, Middle + new Vec2(0f, -150f));
        // The finger went down, so the map did: the camera looks further up it.
        Assert.True(world.CameraPosition.y > before.y + 1f, $"camera at {world.CameraPosition}, was {before}");
        // A vertical drag must leave x alone; three decimals allow for float rounding.
        Assert.Equal(before.x, world.CameraPosition.x, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    public void FarDrags_StopAtTheMapsBounds(float dx, float dy)
    {
        HomeMapCamera camera = world.Camera;
        // Each drag runs 800 units through the middle, and twelve of them carry the camera into
        // the bound even if one is too short. With (0, 1) the finger goes from 400 below the
        // middle to 400 above it.
        for (int i = 0; i < 12; i++) world.Drag(Middle - new Vec2(dx, dy) * 400f, Middle + new Vec2(dx, dy) * 400f, steps: 8);
        // The bounds limit the camera's own position, not the edge of what it sees, so they can be
        // compared with it directly.
        Vec3 p = world.CameraPosition, min = camera._bounds.Min, max = camera._bounds.Max;
        Assert.InRange(p.x, min.x, max.x);
        Assert.InRange(p.y, min.y, max.y);
        // Pushed into the bound it was driven against.
        if (dx != 0f) Assert.Equal(dx > 0f ? min.x : max.x, p.x, 3);
        // The camera moves against the finger: dy = 1 drags upwards and ends at min.y, dy = -1
        // ends at max.y.
        if (dy != 0f) Assert.Equal(dy > 0f ? min.y : max.y, p.y, 3);
    }

    [Fact]
    public void TwoSecondsAfterTheDrag_TheCameraGlidesBackToTheMarker()
    {
        world.Drag(Middle, Middle + new Vec2(0f, -300f));
        Vec3 left = world.CameraPosition;
        // Stops 0.1 s short of the two seconds, so the camera must not have moved at all. The next
        // wait ends at 2.2 s, when the glide has only begun; that is why the test then asks for
        // nearer and not for arrived.
        Wait(1.9f);
        Assert.Equal(left, world.CameraPosition);
        Wait(0.3f);
        Assert.True(Vec3.Distance(world.CameraPosition, world.CameraGoal) < Vec3.Distance(left, world.CameraGoal));
        world.Host.StepUntil(() => Vec3.Distance(world.CameraPosition, world.CameraGoal) <= 1f, 60 * 8);
    }

    [Fact]
    public void ANewTouchOnTheMap_StartsTheWaitAgain()
    {
        world.Drag(Middle, Middle + new Vec2(0f, -300f));
        Vec3 left = world.CameraPosition;
        // The finger goes down 1.5 s after the drag, stays for 1 s and lifts, and 1.5 s more pass.
        // That is 2.5 s after the press but only 1.5 s after the release, so a wait counted from
        // the press would already have moved the camera.
        Wait(1.5f);
        InputScript.PointerDown(Middle);
        Wait(1f);
        InputScript.PointerUp(Middle);
        Wait(1.5f);
        Assert.Equal(left, world.CameraPosition);
    }

    [Fact]
    public void APressOnTheMap_ReleasedWithoutMoving_DoesNotScroll()
    {
        Vec3 before = world.CameraPosition;
        InputScript.PointerDown(Middle);
        world.Host.Step(3);
        // A shift of about 2.8 units is finger tremble and must not count as a drag. The steps in
        // between let press, move and release each be handled in a frame of their own.
        InputScript.PointerMove(Middle + new Vec2(2f, -2f));
        world.Host.Step(3);
        InputScript.PointerUp(Middle + new Vec2(2f, -2f));
        world.Host.Step();
        Assert.Equal(before, world.CameraPosition);
    }

    [Fact]
    public void APressOnAButtonFollowedByADrag_NeitherClicksNorScrolls_WhileATapClicksAndDoesNotScroll()
    {
        Vec2 at = HomeWorld.CentreOf(AddButton().SceneObject);
        Vec3 before = world.CameraPosition;

        world.Drag(at, at + new Vec2(0f, -200f));
        Assert.Equal(0, clicks);
        Assert.Equal(before, world.CameraPosition);

        // Out and back in one touch: the finger is over the button again when it lifts, so this
        // shows that a press which became a drag stays no click wherever it ends.
        world.Drag(at, at + new Vec2(0f, -200f), lift: false);
        world.Drag(at + new Vec2(0f, -200f), at, steps: 5, lift: false);
        InputScript.PointerUp(at);
        world.Host.Step();
        Assert.Equal(0, clicks);

        // The plain tap brings the count from 0 to 1, which also proves that the listener works
        // and that the zeros above mean something.
        InputScript.PointerDown(at);
        world.Host.Step();
        InputScript.PointerUp(at);
        world.Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(before, world.CameraPosition);
    }

    [Fact]
    public void ADragFromTheMapOverAButton_DoesNotPressIt()
    {
        Button button = AddButton();
        Vec2 at = HomeWorld.CentreOf(button.SceneObject);
        // The touch begins on the map 300 above the button and lifts on it; a click needs the
        // press to have started on the button as well.
        world.Drag(at + new Vec2(0f, 300f), at);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void WhileTheMarkerWalks_TheMapIsNotDragged()
    {
        // Setting the flag by hand is enough to block dragging; no walk is under way, so nothing
        // else should move the camera.
        world.Marker.isMove = true;
        Vec3 before = world.CameraPosition;
        world.Drag(Middle, Middle + new Vec2(0f, -300f));
        Assert.Equal(before.y, world.CameraPosition.y, 3);
    }

    [Fact]
    public void OnlyTheMapsBandsNearTheView_AreSwitchedOn_AndTheyFollowTheCamera()
    {
        MapChunkCuller culler = SceneObject.Find($"Canvas/{HomeMapScene.RootName}")!.GetComponent<MapChunkCuller>()!;
        // Sorts the bands by their distance from the camera's height. Bands touching the view, 9.6
        // up or down, must be on, and bands wholly beyond culler.reach must be off. What lies
        // between may be either, so the culler is free to switch a band early. With the camera at
        // y = 20 the view runs from 10.4 to 29.6, and a band starting at 29 has to be on.
        void AssertBands()
        {
            float y = world.CameraPosition.y;
            for (int i = 0; i < culler.chunks.Count; i++)
            {
                float bottom = culler.chunkBottoms[i];
                bool inView = bottom <= y + 9.6f && bottom + culler.chunkHeight >= y - 9.6f;
                bool far = bottom > y + culler.reach || bottom + culler.chunkHeight < y - culler.reach;
                if (inView) Assert.True(culler.chunks[i].SceneObject.ActiveSelf);
                if (far) Assert.False(culler.chunks[i].SceneObject.ActiveSelf);
            }
        }
        // At least one band must be off at the start, otherwise a culler that leaves everything on
        // could go unnoticed.
        Assert.Contains(culler.chunks, c => !c.SceneObject.ActiveSelf);
        AssertBands();
        // Finger down means camera up, so the second check runs against a different height and
        // catches bands that were chosen once and then kept.
        for (int i = 0; i < 6; i++) world.Drag(Middle + new Vec2(0f, 300f), Middle - new Vec2(0f, 300f), steps: 8);
        AssertBands();
    }

    // A button over the map, low on the screen, as the home screen's are.
    private Button AddButton()
    {
        Canvas canvas = SceneObject.Find("Canvas")!.GetComponent<Canvas>()!;
        Button button = UiBuilder.Button(canvas.Transform, "BtnTest", UiSprites.ButtonGreen, new Vec2(400, 160), new Vec2(0, -700));
        button.onClick.AddListener(() => clicks++);
        // The button goes through one frame before callers ask for its centre or press it.
        world.Host.Step();
        return button;
    }
}
