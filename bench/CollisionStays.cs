using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>Listens to solid stays too, so the counting run checks every kind of callback (the timed run leaves it out).</summary>
internal sealed class CollisionStays : Behaviour
{
    protected override void OnCollisionStay(Collision collision)
    {
    }
}
