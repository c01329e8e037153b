using System.Numerics;
using CannonSquad.Content.Meshes;
using CannonSquad.Desktop;
using Raylib_cs;

namespace CannonSquad.Bench;

/// <summary>The static battle scenery of the benchmark: terrain, road, end line, cannon and one node's props.</summary>
public sealed class RenderBenchScene
{
    private readonly GpuMeshes meshes;
    private readonly LitMeshShader shader;

    public RenderBenchScene(GpuMeshes meshes, LitMeshShader shader)
    {
        this.meshes = meshes;
        this.shader = shader;
    }

    /// <summary>Whether the cannon and the node's props are drawn, or only the ground and the road.</summary>
    public bool DrawProps { get; set; } = true;

    /// <summary>Draw calls of the last opaque and translucent passes.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Behind and above the cannon, pitched down 50°, looking up the track (+z).</summary>
    public static Camera3D BattleCamera()
    {
        var position = new Vector3(0f, 10f, -10f);
        float pitch = 50f * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        return new Camera3D(position, position + forward * 10f, Vector3.UnitY, 60f, CameraProjection.Perspective);
    }

    /// <summary>High above the whole node, to look over every prop at once.</summary>
    public static Camera3D OverviewCamera() =>
        new(new Vector3(14f, 26f, -12f), new Vector3(0f, 0f, 30f), Vector3.UnitY, 60f, CameraProjection.Perspective);

    /// <summary>Low and close, in front of the figures, to look at their clips.</summary>
    public static Camera3D LineupCamera() =>
        new(new Vector3(0f, 9f, -3.5f), new Vector3(0f, 0f, 9.5f), Vector3.UnitY, 50f, CameraProjection.Perspective);

    public void DrawOpaque(float time)
    {
        DrawCalls = 0;
        for (int z = 0; z < 3; z++)
        {
            for (int x = -1; x <= 1; x++) Draw(MeshNames.Terrain, Raymath.MatrixTranslate(x * 40f, 0f, z * 40f));
        }
        for (int i = 0; i < 4; i++) Draw(MeshNames.Track, Raymath.MatrixTranslate(0f, 0f, -10f + i * 20f));
        // The road's edging, one a segment, and the cannon's platform behind the road's start.
        Draw(MeshNames.EdgingGrass, Raymath.MatrixTranslate(0f, 0f, -10f));
        Draw(MeshNames.EdgingGrass, Raymath.MatrixTranslate(0f, 0f, 50f));
        Draw(MeshNames.CannonPlatform, Raymath.MatrixTranslate(0f, 0f, -10f));
        Draw(MeshNames.TrackBend, Raymath.MatrixTranslate(0f, -0.01f, 50f));
        Draw(MeshNames.EndLine, Raymath.MatrixTranslate(0f, 0f, 1.2f));
        if (!DrawProps) return;
        Draw(MeshNames.Cannon, Raymath.MatrixTranslate(0f, 0f, -1.5f));
        Draw(MeshNames.Gate, Raymath.MatrixTranslate(-3.2f, 0f, 16f));
        Draw(MeshNames.Door, Raymath.MatrixTranslate(3.2f, 0f, 16f));
        Draw(MeshNames.SpeedPlatform, Raymath.MatrixTranslate(-3.5f, 0f, 9f));
        for (int i = 0; i < 3; i++) Draw(MeshNames.SpeedArrow, Raymath.MatrixTranslate(-3.5f, 0f, 7f + i * 2f), emission: 1f);
        Draw(MeshNames.SinkLine, Raymath.MatrixTranslate(0f, 0f, 24f));
        Draw(MeshNames.Block, Raymath.MatrixTranslate(3.5f, 0f, 26f));
        Draw(MeshNames.Lever, Raymath.MatrixMultiply(Raymath.MatrixRotateY(time * MathF.Tau / 6f), Raymath.MatrixTranslate(0f, 0f, 32f)));
        Draw(MeshNames.BoxRed, Raymath.MatrixTranslate(-4f, 0f, 38f));
        Draw(MeshNames.BoxBlue, Raymath.MatrixTranslate(4f, 0f, 38f));
        Draw(MeshNames.Portal, Raymath.MatrixTranslate(0f, 0f, 44f));
        Draw(MeshNames.PortalRing, Raymath.MatrixMultiply(Raymath.MatrixRotateZ(time * MathF.PI * 0.5f), Raymath.MatrixTranslate(0f, 1.95f, 44f)));
        Draw(MeshNames.PortalSwirl, Raymath.MatrixMultiply(Raymath.MatrixRotateZ(-time * MathF.PI), Raymath.MatrixTranslate(0f, 1.95f, 44f)), emission: 1f);
        Draw(MeshNames.Spawner, Raymath.MatrixTranslate(-3.5f, 0f, 52f));
        Draw(MeshNames.Spawner, Raymath.MatrixTranslate(3.5f, 0f, 52f));
        Draw(MeshNames.BigHouse, Raymath.MatrixTranslate(0f, 0f, 64f));
        Draw(MeshNames.Coin, Raymath.MatrixMultiply(Raymath.MatrixRotateY(time * MathF.Tau), Raymath.MatrixTranslate(4.5f, 0.5f, 4f)));
    }

    public void DrawTranslucent()
    {
        if (!DrawProps) return;
        Rlgl.DisableDepthMask();
        Draw(MeshNames.Shield, Raymath.MatrixTranslate(0f, 0f, 62f));
        Draw(MeshNames.GatePanel, Raymath.MatrixTranslate(-3.2f, 0f, 16f));
        Draw(MeshNames.DoorPanel, Raymath.MatrixTranslate(3.2f, 0f, 16f), emission: 1f);
        // The props' soft shadows: under the gate, the door, the lever, the boxes and the portal.
        Draw(MeshNames.BlobShadow, Raymath.MatrixMultiply(Raymath.MatrixScale(3.6f, 1f, 0.9f), Raymath.MatrixTranslate(-3.2f, 0.05f, 16f)));
        Draw(MeshNames.BlobShadow, Raymath.MatrixMultiply(Raymath.MatrixScale(3.6f, 1f, 1f), Raymath.MatrixTranslate(3.2f, 0.05f, 16f)));
        Draw(MeshNames.BlobShadow, Raymath.MatrixMultiply(Raymath.MatrixScale(1.4f, 1f, 1.4f), Raymath.MatrixTranslate(0f, 0.05f, 32f)));
        Draw(MeshNames.BlobShadow, Raymath.MatrixMultiply(Raymath.MatrixScale(1.6f, 1f, 1.6f), Raymath.MatrixTranslate(-4f, 0.05f, 38f)));
        Draw(MeshNames.BlobShadow, Raymath.MatrixMultiply(Raymath.MatrixScale(1.6f, 1f, 1.6f), Raymath.MatrixTranslate(4f, 0.05f, 38f)));
        Draw(MeshNames.BlobShadow, Raymath.MatrixMultiply(Raymath.MatrixScale(2f, 1f, 2f), Raymath.MatrixTranslate(0f, 0.05f, 44f)));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void Draw(string name, Matrix4x4 transform, float emission = 0f)
    {
        shader.Draw(meshes.Get(name), transform, emission);
        DrawCalls++;
    }
}
