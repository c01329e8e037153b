/*
 * Carries the boosts for one level; LevelManager swaps in an all-zero one on a retry or the next
 * level.
 */
namespace CannonSquad.Flow;

/// <summary>A level's upgrade bonuses as fractions (0.1 is +10 %).</summary>
public sealed class GameAddUpProperty
{
    public float shotSpeedPercent;
    public float chargePercent;
    /// <summary>
    /// InitProperty adds speed times this: 5 with 0.1 gives 5.5.
    /// </summary>
    public float moveSpeedPercent;

    public GameAddUpProperty()
    {
    }

    public GameAddUpProperty(float shotSpeedPercent, float chargePercent, float moveSpeedPercent)
    {
        this.shotSpeedPercent = shotSpeedPercent;
        this.chargePercent = chargePercent;
        this.moveSpeedPercent = moveSpeedPercent;
    }
}
