/*
 * Checks rotations, the parent and child arithmetic of transforms, and lookups through a tree of
 * scene objects. The rotation tests need only the maths types; the others create a TestHost first
 * and build small named hierarchies inside it. Positions and directions are compared by Near,
 * object identity and sibling order exactly. Several tests change the tree part-way and assert
 * again, so the order of their statements matters.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by the length of the difference, strictly below the tolerance, because float
    /// rotation leaves small errors that exact equality would reject.
    /// </summary>
    private static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Magnitude < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // a yaw turns forward to the right
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]   // a negative pitch looks up
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void EulerRotation_TurnsForwardAsExpected(float x, float y, float z, float fx, float fy, float fz)
    {
        // Forward is +z, so the half turn about y in the last row must give (0, 0, -1).
        Near(new Vec3(fx, fy, fz), Quat.Euler(x, y, z) * Vec3.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 15f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        Vec3 back = Quat.Euler(x, y, z).EulerAngles;
        // Different angle triples can describe the same turn, so the rotations are compared first.
        // The check after it is stricter about form: 350 must come back as 350, not -10, within
        // 0.01 degrees.
        Assert.True(Quat.Euler(back) == Quat.Euler(x, y, z), $"{back}");
        Near(new Vec3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void ChildWorldValues_FollowTheParent_AndPointsConvertBothWays()
    {
        using var host = new TestHost();
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vec3(10, 0, 5);
        parent.Rotation = Quat.Euler(0, 90, 0);
        parent.LocalScale = new Vec3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vec3(0, 0, 1);

        // Local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0), then moved by
        // (10, 0, 5) to give (12, 0, 5).
        Near(new Vec3(12, 0, 5), child.Position);
        Near(Vec3.Right, child.Forward);
        Near(new Vec3(2, 2, 2), child.LossyScale);
        Near(new Vec3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        Near(child.Position, parent.TransformPoint(child.LocalPosition));

        // Only the parent moves here, so the child's world position must follow from the parent's
        // current placement.
        parent.Position = new Vec3(0, 0, 0);
        Near(new Vec3(2, 0, 0), child.Position);
    }

    [Fact]
    public void SetParent_KeepsWorldPlacement_OrLocalValues()
    {
        using var host = new TestHost();
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vec3(5, 0, 0);
        parent.Rotation = Quat.Euler(0, 45, 0);
        var a = new SceneObject("a").Transform;
        a.Position = new Vec3(1, 2, 3);
        a.SetParent(parent, worldPositionStays: true);
        Near(new Vec3(1, 2, 3), a.Position);

        var b = new SceneObject("b").Transform;
        b.Position = new Vec3(1, 2, 3);
        b.SetParent(parent, worldPositionStays: false);
        Near(new Vec3(1, 2, 3), b.LocalPosition);

        // With no second argument the world placement is kept, and the detached object becomes a
        // root of the active scene.
        a.SetParent(null);
        Near(new Vec3(1, 2, 3), a.Position);
        Assert.Contains(a.SceneObject, SceneManager.ActiveScene.GetRootObjects());
        // b is already a child of parent, so this would close a loop in the tree and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(b));
    }

    [Fact]
    public void FindBySlashPath_AndSiblingOrder()
    {
        using var host = new TestHost();
        var root = new SceneObject("UI").Transform;
        var btn = new SceneObject("BtnPlayGame").Transform;
        btn.SetParent(root);
        var label = new SceneObject("LeveTxt").Transform;
        label.SetParent(btn);
        // Inactive so that the two searches differ below: Find on a transform still reaches it,
        // SceneObject.Find does not.
        label.SceneObject.SetActive(false);
        var second = new SceneObject("Second").Transform;
        second.SetParent(root);

        Assert.Same(label, root.Find("BtnPlayGame/LeveTxt"));
        Assert.Same(btn, root.Find("BtnPlayGame"));
        Assert.Null(root.Find("BtnPlayGame/Nope"));
        // A bare name is matched against direct children only, and label sits one level deeper.
        Assert.Null(root.Find("LeveTxt"));
        Assert.Same(btn.SceneObject, SceneObject.Find("UI/BtnPlayGame"));
        Assert.Null(SceneObject.Find("UI/BtnPlayGame/LeveTxt"));

        second.SetAsFirstSibling();
        Assert.Equal(0, second.GetSiblingIndex());
        Assert.Equal(1, btn.GetSiblingIndex());
        btn.SetSiblingIndex(0);
        Assert.Same(btn, root.GetChild(0));
    }

    private interface IMarker
    {
    }

    private sealed class Marked : Behaviour, IMarker
    {
    }

    [Fact]
    public void ComponentLookups_InChildrenAndParents_RespectInactive()
    {
        using var host = new TestHost();
        var root = new SceneObject("r");
        var mid = new SceneObject("m");
        mid.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("l");
        leaf.Transform.SetParent(mid.Transform);
        var marked = leaf.AddComponent<Marked>();
        // Switching off mid makes leaf inactive through its ancestor, although leaf's own flag is
        // untouched.
        mid.SetActive(false);

        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Marked>(true));
        // The search starts at leaf itself, which holds the component, yet gives null because leaf
        // counts as inactive.
        Assert.Null(leaf.GetComponentInParent<IMarker>());
        Assert.Same(marked, leaf.GetComponentInParent<IMarker>(includeInactive: true));
        mid.SetActive(true);
        Assert.Same(marked, root.GetComponentInChildren<Marked>());
        Assert.Same(marked, leaf.GetComponentInParent<IMarker>());
        Assert.Same(root.Transform, leaf.Transform.Root);
        Assert.Same(marked, EngineObject.FindObjectOfType<Marked>());
    }
}
