/*
 * Samples each clip at a fixed rate and stores the posed vertex positions as RGBA floats, one row
 * per frame and one column per vertex. LayOut gives each clip its rows first; Bake sizes the array
 * from that table, then poses the figure frame by frame and has WriteFrame fill the matching row.
 * The table and the clip list share the same index order.
 */
using System.Numerics;
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>Bakes the humanoid's clips, one after another, into one vertex-animation texture.</summary>
public static class VertexAnimationBaker
{
    public const float DefaultFramesPerSecond = 30f;

    /// <summary>Where each clip's frames go: one after another from row 0, at least one frame each.</summary>
    public static BakedClip[] LayOut(IReadOnlyList<HumanoidClip> clips, float framesPerSecond = DefaultFramesPerSecond)
    {
        var table = new BakedClip[clips.Count];
        int total = 0;
        for (int i = 0; i < clips.Count; i++)
        {
            // A 0.01 s clip at 30 fps rounds from 0.3 to 0 frames, so the floor of 1 keeps
            // EndFrame from falling before StartFrame.
            int count = Math.Max(1, (int)MathF.Round(clips[i].Seconds * framesPerSecond));
            table[i] = new BakedClip(clips[i].Name, total, total + count - 1, count, clips[i].Loops);
            total += count;
        }
        return table;
    }

    public static BakedAnimation Bake(HumanoidFigure figure, IReadOnlyList<HumanoidClip> clips, float framesPerSecond = DefaultFramesPerSecond)
    {
        BakedClip[] table = LayOut(clips, framesPerSecond);
        // EndFrame is inclusive, hence the + 1; with no clips there is no last entry to read.
        int total = table.Length == 0 ? 0 : table[^1].EndFrame + 1;
        int width = figure.Mesh.VertexCount;
        var texels = new float[width * total * 4];
        var pose = new HumanoidPose();
        for (int i = 0; i < clips.Count; i++)
        {
            for (int f = 0; f < table[i].FrameCount; f++)
            {
                // Looping clips spread their frames over one period, leaving out the end that equals the start.
                float seconds = clips[i].Loops ? f * clips[i].Seconds / table[i].FrameCount : f / framesPerSecond;
                HumanoidAnimations.Sample(clips[i], seconds, pose);
                // The one pose object is reused, so its row is written before the next Sample
                // call.
                WriteFrame(figure, pose.ComputePartMatrices(), texels, (table[i].StartFrame + f) * width * 4);
            }
        }
        return new BakedAnimation(width, total, framesPerSecond, texels, table);
    }

    private static void WriteFrame(HumanoidFigure figure, ReadOnlySpan<Matrix4x4> parts, float[] texels, int offset)
    {
        MeshData mesh = figure.Mesh;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            // Each vertex follows exactly one part's matrix, with no blending between parts.
            Matrix4x4 m = parts[(int)figure.VertexParts[v]];
            Vec3 p = mesh.Positions[v];
            Vector3 position = Vector3.Transform(new Vector3(p.x, p.y, p.z), m);
            int t = offset + v * 4;
            texels[t] = position.X;
            texels[t + 1] = position.Y;
            texels[t + 2] = position.Z;
            texels[t + 3] = 1f;
        }
    }
}
