using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Gives an object a generated mesh (with its real bounds) and a renderer.</summary>
public static class PropMeshes
{
    public static MeshRenderer Add(SceneObject target, string meshName, Material? material = null)
    {
        target.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(meshName);
        MeshRenderer renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? new Material(meshName);
        return renderer;
    }
}
