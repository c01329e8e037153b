using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>Listens to trigger stays too, so the counting run checks every kind of callback (the timed run leaves it out).</summary>
internal sealed class TriggerStays : Behaviour
{
    protected override void OnTriggerStay(Collider other)
    {
    }
}
