/*
 * Checks how MeshDrawList sorts a scene's renderers into figures (Units), opaque props and
 * translucent props, and which values each figure carries into drawing. A test makes a TestHost
 * first, then a camera and pieces through the two helpers, then calls Collect with that camera and
 * reads the lists. Collect refills the lists on each call, so tests call it repeatedly to see
 * changed state, steady memory use and one-time logging.
 */
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Scene objects are made without being handed the host, so they live in engine state shared by the
/// process; xunit runs the classes of one collection one after another, which keeps their worlds
/// apart.
/// </summary>
[Collection("Engine")]
public sealed class MeshDrawListTests
{
    private static Camera MainCamera() => new SceneObject("Main Camera").AddComponent<Camera>();

    /// <summary>
    /// Needs a live TestHost. Without a material the renderer's SharedMaterial is set to null, and
    /// the list must still take such a piece.
    /// </summary>
    private static MeshRenderer Piece(string mesh, Vec3 position, Material? material = null)
    {
        var o = new SceneObject(mesh);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(mesh);
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Typed figure state, tint, scale and position must all reach the CrowdInstance, and a figure
    /// must not turn up among the opaque props as well.
    /// </summary>
    [Fact]
    public void Figures_AreDrawnFromTheRenderersTypedState()
    {
        using var host = new TestHost();
        Camera camera = MainCamera();
        var tint = new Material("Tinted", ShaderKind.VertexAnimated) { Color = new Rgba(1f, 0.5f, 0.5f) };
        MeshRenderer r = Piece(MeshNames.Humanoid, new Vec3(2f, 0f, 5f), tint);
        r.Transform.LocalScale = new Vec3(2.4f, 2.4f, 2.4f);
        FigureClips.Play(r, FigureClips.Run, 1.5f);
        FigureClips.SetColorScheme(r, FigureColorSchemes.Enemy);

        var list = new MeshDrawList();
        list.Collect(camera);

        CrowdInstance unit = Assert.Single(list.Units.ToArray());
        Assert.Equal((FigureClips.Run.StartFrame, FigureClips.Run.EndFrame, FigureClips.Run.FrameCount), (unit.StartFrame, unit.EndFrame, unit.FrameCount));
        Assert.Equal(1.5f, unit.OffsetSeconds);
        Assert.Equal(FigureColorSchemes.Enemy, unit.ColorScheme);
        Assert.Equal(tint.Color, unit.Tint);
        Assert.Equal(2.4f, unit.Scale, 4);
        // Raylib's z is the engine's negated.
        Assert.Equal(new Vec3(2f, 0f, -5f), unit.Position);
        Assert.True(list.Opaque.IsEmpty);

        // Changing the typed state in place shows in the next frame.
        r.figure.colorScheme = 4;
        // A frame count of zero comes out of Collect as 1, so a unit has at least one frame.
        r.figure.frameCount = 0;
        list.Collect(camera);
        Assert.Equal(4, list.Units[0].ColorScheme);
        Assert.Equal(1, list.Units[0].FrameCount);
    }

    /// <summary>
    /// Each case overrides one property by its name and expects the other four to keep their typed
    /// values. Block values are floats, while the frame and scheme fields come out whole: 7f
    /// becomes start frame 7.
    /// </summary>
    [Theory]
    [InlineData(FigureProperties.StartFrame, 7f)]
    [InlineData(FigureProperties.EndFrame, 9f)]
    [InlineData(FigureProperties.FrameCount, 3f)]
    [InlineData(FigureProperties.OffsetSeconds, 0.75f)]
    [InlineData(FigureProperties.ColorScheme, 5f)]
    public void AValueSetByNameInAPropertyBlock_OverridesTheTypedOne(string property, float value)
    {
        using var host = new TestHost();
        Camera camera = MainCamera();
        MeshRenderer r = Piece(MeshNames.Humanoid, Vec3.Zero);
        // Every typed value differs from its override, so a value taken from the wrong source
        // shows. The clip is consistent: frames 90 to 107 are 18 frames.
        r.figure = new FigureState { startFrame = 90, endFrame = 107, frameCount = 18, offsetSeconds = 2f, colorScheme = 1 };
        var block = new PropertyBlock();
        block.SetFloat(property, value);
        r.SetPropertyBlock(block);

        var list = new MeshDrawList();
        list.Collect(camera);
        CrowdInstance unit = list.Units[0];

        Assert.Equal(property == FigureProperties.StartFrame ? 7 : 90, unit.StartFrame);
        Assert.Equal(property == FigureProperties.EndFrame ? 9 : 107, unit.EndFrame);
        Assert.Equal(property == FigureProperties.FrameCount ? 3 : 18, unit.FrameCount);
        Assert.Equal(property == FigureProperties.OffsetSeconds ? 0.75f : 2f, unit.OffsetSeconds);
        Assert.Equal(property == FigureProperties.ColorScheme ? 5 : 1, unit.ColorScheme);
    }

    [Fact]
    public void CollectingAThousandFigures_AllocatesNothing()
    {
        using var host = new TestHost();
        Camera camera = MainCamera();
        var material = new Material("Friendly", ShaderKind.VertexAnimated);
        for (int i = 0; i < 1000; i++)
        {
            // Integer division lays the figures out ten to a row: number 999 stands at x 9, z 99.
            MeshRenderer r = Piece(MeshNames.Humanoid, new Vec3(i % 10, 0f, i / 10), material);
            FigureClips.Play(r, FigureClips.Run, i * 0.01f);
        }
        // One prop among the figures puts the opaque path under the same measurement.
        Piece(MeshNames.Gate, new Vec3(0f, 0f, 16f));
        var list = new MeshDrawList();
        // The first frames grow the buffers and build the gate's data.
        list.Collect(camera);
        list.Collect(camera);

        // This counter covers the calling thread only, so allocations made on other threads would
        // not be seen here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 20; frame++) list.Collect(camera);
        // Read before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured frames did real work, and that 22 collections still leave 1000
        // units rather than adding up.
        Assert.Equal(1000, list.Units.Length);
        Assert.Equal(1, list.Opaque.Length);
    }

    [Fact]
    public void Props_GoOpaqueOrTranslucent_UnseenLayersAreLeftOut_AndUnknownMeshesAreLoggedOnce()
    {
        using var host = new TestHost();
        Camera camera = MainCamera();
        // Every layer bit but bit 8 is set, so the humanoid put on layer 8 below is the piece that
        // this camera leaves out.
        camera.cullingMask = ~(1 << 8);
        Piece(MeshNames.Gate, Vec3.Zero, new Material("Gate"));
        Piece(MeshNames.GatePanel, Vec3.Zero, new Material("Panel", ShaderKind.Transparent));
        Piece(MeshNames.Humanoid, Vec3.Zero).SceneObject.Layer = 8;
        // Made by hand, not through the library, so that the draw list is the first to meet the name.
        var typo = new SceneObject("Drawbridge");
        typo.AddComponent<MeshFilter>().mesh = new Mesh("Drawbridge");
        typo.AddComponent<MeshRenderer>();

        var list = new MeshDrawList();
        list.Collect(camera);
        // The second pass would log the unknown mesh again, or list the gate twice, if Collect did
        // not remember the one and clear the other.
        list.Collect(camera);

        Assert.Equal(MeshNames.Gate, Assert.Single(list.Opaque.ToArray()).Mesh);
        Assert.Equal(MeshNames.GatePanel, Assert.Single(list.Translucent.ToArray()).Mesh);
        Assert.True(list.Units.IsEmpty);
        Assert.Single(host.Logs.Messages(LogLevel.Error), m => m.Contains("Drawbridge", StringComparison.Ordinal));
    }
}
