using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A prop's soft shadow on the road, like the units' own: a translucent disc just above the road markings.</summary>
public static class PropShadow
{
    public const string Name = "Shadow";

    /// <summary>Lays a shadow of <paramref name="radius"/> under <paramref name="parent"/>'s origin.</summary>
    public static MeshRenderer Under(Transform parent, float radius) => Under(parent, radius, radius);

    /// <summary>An oval shadow, <paramref name="halfWidth"/> across and <paramref name="halfDepth"/> along the track: under a gate or a door.</summary>
    public static MeshRenderer Under(Transform parent, float halfWidth, float halfDepth)
    {
        var shadow = new SceneObject(Name);
        shadow.Transform.SetParent(parent, false);
        shadow.Transform.LocalPosition = new Vec3(0f, TrackMeshes.DecalHeight + 0.02f, 0f);
        shadow.Transform.LocalScale = new Vec3(halfWidth, 1f, halfDepth);
        return PropMeshes.Add(shadow, MeshNames.BlobShadow, new Material(Name, ShaderKind.Transparent));
    }
}
