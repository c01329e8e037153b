/*
 * Runs small scene components and input helpers frame by frame and checks their visible results:
 * positions, colours, angles and event counts. A test sets up a scene object, often still inactive
 * through Inactive, activates it, and steps the TestHost by 0.1 s frames. Input tests feed
 * InputScript or InputFeed first and then step, so that the code under test sees the new pointer
 * state. Listeners added to a component's events count how often it fired.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class ComponentBehaviourTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Deactivates the object before adding the component, so a test can set fields and listeners
    /// first and the component wakes with them in place. The caller must activate the object
    /// itself.
    /// </summary>
    private static T Inactive<T>(out SceneObject o) where T : Behaviour, new()
    {
        o = new SceneObject(typeof(T).Name);
        o.SetActive(false);
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The rows with 0.25 and 0.8 match the base of 2 divided by the share of the width left to the
    /// nearer edge: 2 / 0.25 = 8 and 2 / 0.2 = 10. The exact centre gives the plain base. At 0.9999
    /// the same division would give about 20000, but the result stops at 100.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 8f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.9999f, 100f)]
    [InlineData(0.8f, 10f)]
    public void Sensitivity_GrowsTowardsTheScreensEdges(float ratio, float expected)
    {
        InputScript.PointerDown(new Vec2(ratio * Screen.Width, 100));
        host.Step();
        Assert.Equal(expected, PositionConvert.GetSensitivity(2f), 2);
    }

    [Fact]
    public void BetweenPoint_IsUnclamped_AndStartWhenTheEndsMeet()
    {
        // A ratio of 1.5 goes half the length past the end, to 15. When both ends coincide there
        // is no direction to follow, so the start comes back for any ratio.
        Assert.Equal(new Vec3(15, 0, 0), PositionConvert.GetBetweenPoint(Vec3.Zero, new Vec3(10, 0, 0), 1.5f));
        Assert.Equal(new Vec3(1, 2, 3), PositionConvert.GetBetweenPoint(new Vec3(1, 2, 3), new Vec3(1, 2, 3), 0.7f));
    }

    [Fact]
    public void TouchPos_LandsInTheTargetsPlane()
    {
        var cam = new SceneObject("cam");
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        var target = new SceneObject("t").Transform;
        target.Position = new Vec3(0, 0, 10);
        InputScript.PointerDown(new Vec2(Screen.Width / 2f, Screen.Height / 2f));
        host.Step();
        Vec3 p = PositionConvert.GetTouchPos(target, camera);
        Assert.Equal(10f, p.z, 3);
        Assert.Equal(0f, p.x, 3);
        // The overload taking a point returns that point to within 0.001, even though the pointer
        // rests at the screen's centre.
        Assert.True((PositionConvert.GetTouchPos(new Vec3(1, 2, 5), camera) - new Vec3(1, 2, 5)).Magnitude < 1e-3f);
    }

    /// <summary>
    /// A loop count of 0 means endless. In 5.05 s a 0.5 s timer has room for ten cycles, so it
    /// fires 10 times and still runs, while a count of 3 stops it early.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 10)]
    public void Timer_FiresItsCyclesAndStops(int loops, int expected)
    {
        var timer = Inactive<BhvTimer>(out SceneObject o);
        timer.targetTime = 0.5f;
        timer.targetLoop = loops;
        int fired = 0;
        timer.OnTimeEvents.AddListener(() => fired++);
        o.SetActive(true);
        host.StepSeconds(5.05f);
        Assert.Equal(expected, fired);
        Assert.Equal(loops == 0, timer.isRunning);
    }

    [Fact]
    public void LifeTime_HidesAndFiresOncePerLife()
    {
        var life = Inactive<BhvLifeTime>(out SceneObject o);
        life.lifeTimeMax = 0.5f;
        life.destoryMode = DestoryMode.Hide;
        int ended = 0;
        life.onLifeTimeEnd.AddListener(() => ended++);
        o.SetActive(true);
        host.StepSeconds(1f);
        Assert.False(o.ActiveSelf);
        Assert.Equal(1, ended);
        // Activating the hidden object starts a second life with its own end event, which takes
        // the count from 1 to 2.
        o.SetActive(true);
        host.StepSeconds(1f);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void MoveTo_ArrivesAndFiresOnce()
    {
        var mover = new SceneObject("m").AddComponent<BhvMoveTo>();
        int finished = 0;
        mover.onFinishEvents.AddListener(() => finished++);
        mover.MoveTo(new Vec3(0, 0, 0.5f));
        host.StepSeconds(0.6f);
        Assert.Equal(new Vec3(0, 0, 0.5f), mover.Transform.Position);
        // The extra second after arrival would expose a mover that keeps firing its finish event
        // while it stands on the target.
        host.StepSeconds(1f);
        Assert.Equal(1, finished);
        Assert.False(mover.IsRunning);
    }

    [Fact]
    public void OrbitRig_CapsFastDrags_ClampsPitchAndZoom_AndResets()
    {
        var pivot = new SceneObject("pivot");
        var rig = pivot.AddComponent<CameraSurround>();
        InputScript.PointerDown(new Vec2(100, 100));
        host.Step();
        // One frame carries a jump of 200 across and 1000 down, far more than an ordinary drag,
        // and the yaw still comes out as 15.
        InputScript.PointerMove(new Vec2(300, -900));
        host.Step();
        Assert.Equal(15f, rig.targetEulerAngles.y, 3);
        Assert.InRange(rig.targetEulerAngles.x, 0f, 7.3f);
        // The pointer is released before scrolling, so the zoom is checked without a drag in
        // progress.
        InputScript.PointerUp(new Vec2(300, -900));
        for (int i = 0; i < 20; i++)
        {
            InputScript.Scroll(new Vec2(0, 5));
            host.Step();
        }
        Assert.Equal(2f, rig.cameraScaler);
        InputFeed.SetPointer(new Vec2(10, 10), false, false, middleDown: true);
        host.Step();
        Assert.Equal(1f, rig.cameraScaler);
        Assert.Equal(Vec3.Zero, rig.targetEulerAngles);
    }

    [Fact]
    public void SineColour_StartsHalfwayBetweenItsColours()
    {
        var o = new SceneObject("glow");
        o.SetActive(false);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("m") { Color = Rgba.White };
        var sine = o.AddComponent<MaterialSineColor>();
        sine.targetColor = Rgba.Black;
        o.SetActive(true);
        // The values fit (1 + sin(2π · phase)) / 2 as the share of the target colour: phase 0
        // gives half, so red is 0.5 between white and black, and phase 0.25 gives all of black, so
        // red is 0.
        sine.setPase(0f);
        Assert.Equal(0.5f, renderer.Material!.Color.r, 3);
        sine.setPase(0.25f);
        Assert.Equal(0f, renderer.Material!.Color.r, 3);
    }

    [Fact]
    public void GlobalEventListener_FiresItsListWhileEnabled()
    {
        // GlobalEvent is static, so a new target keeps listeners left by other tests from hearing
        // this one's events.
        GlobalEvent.Target = new EventTarget();
        var listener = Inactive<GlobalEventListener>(out SceneObject o);
        listener.EVENT_NAME = "Ping";
        int heard = 0;
        listener.events.AddListener(() => heard++);
        o.SetActive(true);
        GlobalEvent.Dispatcher("Ping");
        o.SetActive(false);
        GlobalEvent.Dispatcher("Ping");
        Assert.Equal(1, heard);
    }
}
