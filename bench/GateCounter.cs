using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>Counts the bodies entering a gate, as the game's gates do.</summary>
internal sealed class GateCounter : Behaviour
{
    public static int enters;

    protected override void OnTriggerEnter(Collider other) => enters++;
}
