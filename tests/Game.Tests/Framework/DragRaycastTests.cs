/*
 * Tests dragging a UI icon over a 3D object that reacts to the ray under the pointer. Scene builds
 * the camera, a receiver with a box collider in front of it and the draggable icon; DragAcross
 * then plays the pointer input one frame at a time. The tests read the receiver's hit state and
 * events afterwards, so Scene must run before DragAcross.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using Korvo.DragRaycast;

namespace CannonSquad.Game.Tests.Framework;

public sealed class DragRaycastTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.02f);
    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists before the screen
    /// size is read here.
    /// </summary>
    private readonly Vec2 centre = new(Screen.Width / 2f, Screen.Height / 2f);

    public void Dispose() => host.Dispose();

    private (UIDragRaycast Icon, DragRaycastReceiver Receiver) Scene(string receiverTag, params string[] emitTags)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vec3(0, 0, 10);
        // The collider gives the ray something to hit. At 4 by 4 units and 10 units away, it still
        // covers the small drags made below.
        target.AddComponent<BoxCollider>().size = new Vec3(4, 4, 1);
        var receiver = target.AddComponent<DragRaycastReceiver>();
        receiver.receiveTag = receiverTag;

        Canvas canvas = UiBuilder.Canvas("Canvas");
        Image handle = UiBuilder.Image(canvas.Transform, "DragIcon", UiSprites.White, new Vec2(200, 200), Vec2.Zero);
        var drag = handle.SceneObject.AddComponent<UIDragRaycast>();
        drag.emitTags.AddRange(emitTags);
        host.Step();
        return (drag, receiver);
    }

    private void DragAcross(int steps)
    {
        InputScript.PointerDown(centre);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            // Moves 6 units up per frame. Four steps reach 24, well inside the 200-unit icon that
            // was pressed at its centre.
            InputScript.PointerMove(centre + new Vec2(0, i * 6));
            host.Step();
        }
    }

    [Fact]
    public void DraggedIcon_KeepsHittingTheReceiver_ThenItExitsAfterTheKeepTime()
    {
        var (drag, receiver) = Scene("");
        int hits = 0, exits = 0;
        receiver.onRaycastHit.AddListener(() => hits++);
        receiver.onRaycastExit.AddListener(() => exits++);
        DragAcross(4);
        Assert.True(drag.isDragging);
        Assert.True(receiver.isRaycastHit);
        Assert.True(hits >= 2);
        // The first frame after release puts the icon back but brings no exit, because 0.02 s lies
        // within the keep time. A further 0.15 s outlasts it, and the exit fires once.
        InputScript.PointerUp(centre + new Vec2(0, 24));
        host.Step();
        Assert.Equal(Vec3.Zero, drag.mIcon!.Transform.LocalPosition);
        Assert.Equal(0, exits);
        host.StepSeconds(0.15f);
        Assert.Equal(1, exits);
        Assert.False(receiver.isRaycastHit);
    }

    /// <summary>
    /// A tagged receiver reacts only if the icon carries the same tag, so "gate" with no emit tags
    /// stays idle. An empty receiver tag accepts an icon tagged "other" too.
    /// </summary>
    [Theory]
    [InlineData("gate", new string[0], false)]
    [InlineData("gate", new[] { "gate" }, true)]
    [InlineData("", new[] { "other" }, true)]
    public void Tags_DecideWhoReacts(string receiverTag, string[] emitTags, bool reacts)
    {
        var (_, receiver) = Scene(receiverTag, emitTags);
        DragAcross(3);
        Assert.Equal(reacts, receiver.isRaycastHit);
    }
}
