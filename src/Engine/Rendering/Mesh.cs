namespace CannonSquad.Engine;

/// <summary>
/// A mesh as the engine knows it: the name of a mesh the host generates ("track", "humanoid"),
/// optionally with its own vertices and triangles, and its local bounds.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vec3[]? vertices;
    private int[]? triangles;
    private Vec3[]? normals;
    private Vec2[]? uv;
    private Rgba[]? colors;

    public Mesh(string name) => Name = name;

    /// <summary>A mesh the host knows by name, with bounds the game measures against (a prop's height, say).</summary>
    public Mesh(string name, Bounds bounds) : this(name) => Bounds = bounds;

    /// <summary>Local-space box around the mesh.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Bumped whenever the arrays change, so the host uploads them again.</summary>
    public int Version { get; private set; }

    public Vec3[]? Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            RecalculateBounds();
            Version++;
        }
    }

    /// <summary>Indices into <see cref="Vertices"/>, three per triangle, clockwise seen from the front.</summary>
    public int[]? Triangles
    {
        get => triangles;
        set
        {
            if (value != null && value.Length % 3 != 0)
                throw new ArgumentException($"Mesh {Name}: triangle indices come in threes, not {value.Length}", nameof(value));
            triangles = value;
            Version++;
        }
    }

    public Vec3[]? Normals
    {
        get => normals;
        set
        {
            normals = value;
            Version++;
        }
    }

    public Vec2[]? Uv
    {
        get => uv;
        set
        {
            uv = value;
            Version++;
        }
    }

    public Rgba[]? Colors
    {
        get => colors;
        set
        {
            colors = value;
            Version++;
        }
    }

    public int VertexCount => vertices?.Length ?? 0;

    /// <summary>Fits <see cref="Bounds"/> to the vertices; a mesh without vertices keeps its bounds.</summary>
    public void RecalculateBounds()
    {
        if (vertices == null || vertices.Length == 0) return;
        var b = new Bounds(vertices[0], Vec3.Zero);
        for (int i = 1; i < vertices.Length; i++) b.Encapsulate(vertices[i]);
        Bounds = b;
    }

    /// <summary>Tells the host that the arrays' contents were changed in place.</summary>
    public void MarkChanged() => Version++;
}
