using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A unit sent by an enemy spawner: runs down the track in a straight line, picks fights with the friendly units
/// it touches, and disappears when it reaches the cannon. All blows between units are exchanged by its fight.
/// </summary>
/// <remarks>
/// A fight is one exchange of blows, settled <see cref="FightSeconds"/> of real time later (time paused does not count). The wait is kept as
/// the enemy's own state and checked each frame rather than run as a routine, so fighting allocates nothing.
/// </remarks>
public sealed class EnemyAgentControls : BaseModel
{
    /// <summary>Real seconds between the blows and their outcome, not counting a pause.</summary>
    public const float FightSeconds = 0.2f;

    [NonSerialized] private FriendAgentControls? opponent;
    [NonSerialized] private int opponentLife;
    [NonSerialized] private bool fightPending;
    [NonSerialized] private int fightFrame;
    [NonSerialized] private float fightEndsAt;

    /// <summary>Whether a fight's outcome is still to come.</summary>
    public bool IsFightPending => fightPending;

    public override void Movement() => StepAlongDirection();

    public void BeginFight(FriendAgentControls enemy)
    {
        if (isFighting || enemy.isFighting) return;
        StartFight();
        enemy.StartFight();
        if (!enemy.IsValid())
        {
            FinishFight();
            return;
        }
        enemy.Hurt(this, null);
        Hurt(enemy, null);
        if (enemy.npcType == NPCType.Giant) GiantImpact.Strike(enemy, this);
        opponent = enemy;
        opponentLife = enemy.Life;
        fightFrame = Time.FrameCount;
        fightEndsAt = Time.UnpausedTime + FightSeconds;
        fightPending = true;
    }

    public override void Hurt(BaseModel enemy, Action? hurtComplete)
    {
        health -= enemy.damage;
        PlayInjured();
        if (health <= 0f) PlayOverEffect();
    }

    protected override void Update()
    {
        if (fightPending && Time.FrameCount > fightFrame && Time.UnpausedTime >= fightEndsAt) SettleFight();
    }

    // The dead go back to their pools, the living run on; a friend released meanwhile is left alone.
    private void SettleFight()
    {
        fightPending = false;
        FriendAgentControls? friend = opponent;
        opponent = null;
        if (friend.IsValid() && friend.Life == opponentLife)
        {
            if (friend.health <= 0f) friend.PutBack(true);
            else friend.FinishFight();
        }
        if (health <= 0f) PutBack(true);
        else FinishFight();
    }

    // Released in the middle of a fight: a living opponent is not left standing in it.
    protected override void OnDisable()
    {
        if (!fightPending) return;
        fightPending = false;
        FriendAgentControls? friend = opponent;
        opponent = null;
        if (friend.IsValid() && friend.Life == opponentLife && friend.isFighting && friend.health > 0f) friend.FinishFight();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        FriendAgentControls? friend = other.GetComponent<FriendAgentControls>();
        if (friend != null)
        {
            if (!isFighting) BeginFight(friend);
            return;
        }
        if (other.SceneObject.Layer == BattleLayers.Cannon || other.GetComponentInParent<CannonControls>() != null) PutBack(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsMoveResist()) return;
        MoveBlock? block = collision.Collider.GetComponent<EnemyAgentControls>()?.GetMoveResist();
        if (block == null) return;
        SetMoveResist(block);
        block.SetDrive(this);
    }
}
