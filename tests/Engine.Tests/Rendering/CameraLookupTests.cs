/*
 * Checks how cameras are found through Camera.Main and Camera.AllCameras as they are enabled,
 * disabled, deactivated and destroyed. MakeCamera builds each camera on its own object, and the
 * order of those calls matters, because it decides which tagged camera comes first and how equal
 * depths are ordered.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Rendering;

public sealed class CameraLookupTests
{
    private static Camera MakeCamera(string name, string tag = "Untagged", float depth = 0f)
    {
        var o = new SceneObject(name) { Tag = tag };
        var camera = o.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    [Fact]
    public void Main_IsTheFirstEnabledCameraTaggedMainCamera()
    {
        using var host = new TestHost();
        Assert.Null(Camera.Main);

        MakeCamera("preview");
        Assert.Null(Camera.Main);

        Camera first = MakeCamera("battle", Camera.MainCameraTag);
        Camera second = MakeCamera("spare", Camera.MainCameraTag);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // Deactivating the object hides the camera from the lookup just as disabling the component
        // does.
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);

        first.Enabled = true;
        Assert.Same(first, Camera.Main);
        EngineObject.Destroy(first.SceneObject);
        // The step carries out the pending Destroy before the lookup is read again.
        host.Step();
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void AllCameras_AreOrderedByDepth_EqualDepthsInTheOrderTheyWereEnabled()
    {
        using var host = new TestHost();
        Camera ui = MakeCamera("ui", depth: 10f);
        Camera a = MakeCamera("a", depth: 0f);
        Camera preview = MakeCamera("preview", depth: -5f);
        Camera b = MakeCamera("b", depth: 0f);

        Assert.Equal(new[] { preview, a, b, ui }, Camera.AllCameras);

        // Enabling a again puts it behind b at their shared depth of 0. The ui camera moves to the
        // front merely by its depth changing, with no need to enable it again.
        a.Enabled = false;
        a.Enabled = true;
        ui.depth = -10f;
        Assert.Equal(new[] { ui, preview, b, a }, Camera.AllCameras);
    }

    [Fact]
    public void NewEngineWorld_ForgetsTheOldCameras()
    {
        // The first host is disposed before the second is made, so a camera left over from it
        // would show up below.
        using (new TestHost())
        {
            MakeCamera("old", Camera.MainCameraTag);
        }

        using var host = new TestHost();
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllCameras);
    }
}
