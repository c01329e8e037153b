using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Runs its object along z at a steady speed and wraps it round within a stretch of track.</summary>
public sealed class ShowcaseRunner : Behaviour
{
    public float speed = 3f;
    public float minZ;
    public float maxZ = 30f;

    protected override void Update()
    {
        Vec3 p = Transform.Position;
        p.z += speed * Time.DeltaTime;
        if (p.z > maxZ) p.z = minZ + (p.z - maxZ);
        if (p.z < minZ) p.z = maxZ - (minZ - p.z);
        Transform.Position = p;
    }
}
