using System.Numerics;
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>A gold coin standing upright, its faces along ±z, with a raised lighter centre on both faces.</summary>
public static class CoinMesh
{
    public static MeshData Build(float radius = 0.4f, float thickness = 0.09f, int sides = 16)
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, radius, 0f);
        b.AddPrism(new Vec3(0f, -thickness * 0.5f, 0f), radius, radius, thickness, sides, MeshPalette.GoldDark);
        b.AddPrism(new Vec3(0f, -thickness * 0.5f - 0.015f, 0f), radius * 0.62f, radius * 0.62f, thickness + 0.03f, sides, MeshPalette.Gold, top: true, bottom: true);
        b.Transform = Matrix4x4.Identity;
        return b.Build();
    }
}
