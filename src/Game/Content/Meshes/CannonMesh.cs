using System.Numerics;
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The player's cannon: a wooden carriage on two wheels with a blue-banded barrel pointing forward (+z) and a
/// little up. Stands on y = 0; the muzzle is near (0, 1.47, 1.6).
/// </summary>
public static class CannonMesh
{
    public const float BarrelPitchDegrees = 12f;

    public static MeshData Build()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vec3(0f, 0.55f, -0.2f), new Vec3(1.1f, 0.45f, 1.8f), MeshPalette.Wood, BoxFaces.NoBottom);
        b.AddTaperedBox(new Vec3(0f, 0.1f, -0.9f), new Vec2(1.0f, 0.5f), new Vec2(0.9f, 0.4f), 0.35f, MeshPalette.WoodDark, BoxFaces.NoBottom);
        foreach (float x in new[] { -0.72f, 0.72f })
        {
            // Wheels are prisms turned onto their side, about the x axis.
            b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x + (x < 0 ? 0.12f : -0.12f), 0.55f, 0.05f);
            b.AddPrism(new Vec3(0f, -0.12f, 0f), 0.55f, 0.55f, 0.24f, 10, MeshPalette.WoodDark);
            b.AddPrism(new Vec3(0f, x < 0 ? 0.12f : -0.2f, 0f), 0.16f, 0.16f, 0.08f, 6, MeshPalette.Metal);
        }

        // The barrel lies along +z, tilted up, with bands in the friendly blue.
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationX(-BarrelPitchDegrees * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(0f, 1.0f, -0.6f);
        b.AddPrism(new Vec3(0f, -0.25f, 0f), 0.42f, 0.42f, 0.25f, 10, MeshPalette.MetalDark, top: false);
        b.AddPrism(new Vec3(0f, -0.45f, 0f), 0.1f, 0.2f, 0.2f, 6, MeshPalette.MetalDark, top: false);
        b.AddPrism(Vec3.Zero, 0.4f, 0.32f, 2.1f, 10, MeshPalette.Metal, top: false, bottom: false);
        b.AddPrism(new Vec3(0f, 0.3f, 0f), 0.43f, 0.43f, 0.25f, 10, MeshPalette.FriendBlue, top: false, bottom: false);
        b.AddPrism(new Vec3(0f, 1.95f, 0f), 0.38f, 0.4f, 0.3f, 10, MeshPalette.FriendBlue, bottom: false);
        b.AddDisc(new Vec3(0f, 2.251f, 0f), 0.24f, 10, MeshPalette.MetalDark);
        b.Transform = Matrix4x4.Identity;
        return b.Build();
    }
}
