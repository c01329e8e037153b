using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>What a friendly unit listens to, as in the game: the solid contacts of its body.</summary>
internal sealed class FriendContacts : Behaviour
{
    public static int hits;

    protected override void OnCollisionEnter(Collision collision) => hits++;
}
