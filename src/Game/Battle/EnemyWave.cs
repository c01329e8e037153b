namespace CannonSquad.Battle;

/// <summary>One wave of a spawner on its way out: how many small and giant enemies are still to come, and when the next one goes.</summary>
public struct EnemyWave
{
    public int smallLeft;
    public int giantLeft;
    public float spacing;
    /// <summary>Game time at which the next enemy goes.</summary>
    public double nextAt;

    public readonly bool IsDone => smallLeft <= 0 && giantLeft <= 0;
}
