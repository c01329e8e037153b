/*
 * Checks that a MeshRenderer takes its mesh from the MeshFilter on the same object at the time of
 * asking, and that its figure state travels with template copies. Both tests run inside a
 * TestHost, since they create scene objects.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    [Fact]
    public void Mesh_FollowsTheFilter_WhenItIsReplacedOrAddedLate()
    {
        using var host = new TestHost();
        var o = new SceneObject("prop");
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        Assert.Null(r.Mesh);

        // A filter added after the renderer is found, and a replaced one is not kept hold of.
        MeshFilter first = o.AddComponent<MeshFilter>();
        first.mesh = new Mesh("Gate");
        Assert.Equal("Gate", r.Mesh?.Name);
        first.mesh = new Mesh("Door");
        Assert.Equal("Door", r.Mesh?.Name);

        // DestroyImmediate takes effect without a step, so the renderer must report no mesh on the
        // very next line.
        EngineObject.DestroyImmediate(first);
        Assert.Null(r.Mesh);
        o.AddComponent<MeshFilter>().mesh = new Mesh("Portal", new Bounds(Vec3.Zero, new Vec3(2f, 4f, 1f)));
        Assert.Equal("Portal", r.Mesh?.Name);
        Assert.Equal(new Vec3(2f, 4f, 1f), r.LocalBounds.Size);
    }

    [Fact]
    public void FigureState_IsCopiedWithTheTemplate_AndEachCopyChangesItsOwn()
    {
        using var host = new TestHost();
        SceneObject template;
        MeshRenderer source;
        // The object is built within a template scope, which ends before copies are made from it.
        using (TemplateScope.Begin())
        {
            template = new SceneObject("Unit");
            template.AddComponent<MeshFilter>().mesh = new Mesh("Humanoid");
            source = template.AddComponent<MeshRenderer>();
            source.figure = new FigureState { startFrame = 90, endFrame = 107, frameCount = 18, offsetSeconds = 1.25f, colorScheme = 1 };
        }

        MeshRenderer a = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        MeshRenderer b = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        a.figure.startFrame = 0;

        // Comparing with the source's state, altered in startFrame alone, shows that the other
        // four values came over unchanged.
        Assert.Equal(source.figure with { startFrame = 0 }, a.figure);
        Assert.Equal(source.figure, b.figure);
        Assert.Equal("Humanoid", b.Mesh?.Name);
    }
}
