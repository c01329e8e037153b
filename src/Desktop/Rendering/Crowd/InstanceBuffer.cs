using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// A per-instance vertex buffer hung on a mesh's vertex array: <c>vec4</c> attributes from location
/// <see cref="FirstLocation"/> on, advancing once per instance. It is created once and only grows, so drawing
/// a crowd neither creates GPU buffers nor allocates.
/// </summary>
public sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Clear of raylib's own attribute locations, which the same vertex array keeps using.</summary>
    public const uint FirstLocation = 10;

    private const int GlFloat = 0x1406;

    private readonly uint vaoId;
    private readonly int vec4PerInstance;
    private uint vboId;

    public InstanceBuffer(uint vaoId, int vec4PerInstance, int capacity)
    {
        this.vaoId = vaoId;
        this.vec4PerInstance = vec4PerInstance;
        Allocate(Math.Max(capacity, 16));
    }

    public int Capacity { get; private set; }

    public int FloatsPerInstance => vec4PerInstance * 4;

    /// <summary>Sends the first <paramref name="count"/> instances of <paramref name="data"/>.</summary>
    public void Upload(ReadOnlySpan<float> data, int count)
    {
        if (data.Length < count * FloatsPerInstance) throw new ArgumentException("Fewer floats than instances to send");
        if (count > Capacity) Allocate(Math.Max(count, Capacity * 2));
        if (count == 0) return;
        fixed (float* p = data)
        {
            Rlgl.UpdateVertexBuffer(vboId, p, count * FloatsPerInstance * sizeof(float), 0);
        }
    }

    /// <summary>Draws the mesh's <paramref name="indexCount"/> indices once for each of the first <paramref name="count"/> instances.</summary>
    public void DrawInstanced(int indexCount, int count)
    {
        Rlgl.EnableVertexArray(vaoId);
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (vboId != 0) Rlgl.UnloadVertexBuffer(vboId);
        vboId = 0;
    }

    private void Allocate(int capacity)
    {
        if (vboId != 0) Rlgl.UnloadVertexBuffer(vboId);
        int stride = FloatsPerInstance * sizeof(float);
        Rlgl.EnableVertexArray(vaoId);
        vboId = Rlgl.LoadVertexBuffer(null, capacity * stride, true);
        for (int i = 0; i < vec4PerInstance; i++)
        {
            uint location = FirstLocation + (uint)i;
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttribute(location, 4, GlFloat, false, stride, i * 16);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Capacity = capacity;
    }
}
