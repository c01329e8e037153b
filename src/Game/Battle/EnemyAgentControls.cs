using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A unit sent by an enemy spawner: runs down the track in a straight line, picks fights with the friendly units
/// it touches, and disappears when it reaches the cannon. All blows between units are exchanged by its fight.
/// </summary>
public sealed class EnemyAgentControls : BaseModel
{
    public override void Movement() { }

    public void BeginFight(FriendAgentControls enemy) { }

    public override void Hurt(BaseModel enemy, Action? hurtComplete) { }
}
