using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// A chunk of broken masonry, about half a unit across: a lopsided block with a bevelled cap, white so that the
/// material's colour gives it the tone of what broke (stone, roof tiles, timber).
/// </summary>
public static class DebrisMesh
{
    public static MeshData Build()
    {
        var b = new MeshBuilder();
        b.AddTaperedBox(new Vec3(0f, -0.22f, 0f), new Vec2(0.5f, 0.42f), new Vec2(0.44f, 0.34f), 0.3f, MeshPalette.White);
        b.AddTaperedBox(new Vec3(0.03f, 0.08f, -0.02f), new Vec2(0.44f, 0.34f), new Vec2(0.24f, 0.2f), 0.14f, Shade(0.88f), BoxFaces.Sides | BoxFaces.Top);
        return b.Build();
    }

    private static Rgba Shade(float f) => new(f, f, f, 1f);
}
