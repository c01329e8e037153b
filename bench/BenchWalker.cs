using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>Moves a unit by setting its transform every physics step, as the game's units move.</summary>
internal sealed class BenchWalker : Behaviour
{
    public float direction;

    protected override void FixedUpdate()
    {
        Transform t = Transform;
        Vec3 p = t.Position;
        p.z += direction * CorridorLayout.Speed * Time.DeltaTime;
        t.Position = p;
    }
}
