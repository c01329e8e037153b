using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>What an enemy unit listens to, as in the game: bodies entering its trigger volume.</summary>
internal sealed class EnemyContacts : Behaviour
{
    public static int meets;

    protected override void OnTriggerEnter(Collider other) => meets++;
}
