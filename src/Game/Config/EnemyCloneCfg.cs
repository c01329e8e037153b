namespace CannonSquad.Config;

/// <summary>An enemy wave setting of "EnemyCloneCfg": groups of (small, giant) units and their timing.</summary>
public sealed class EnemyCloneCfg
{
    public int types;
    public int[] little = System.Array.Empty<int>();
    public int[] many = System.Array.Empty<int>();
    public int[] greatMany = System.Array.Empty<int>();

    /// <summary>Seconds between waves.</summary>
    public float times;

    /// <summary>Seconds over which one wave is spread.</summary>
    public float intervalTimes;

    /// <summary>Group codes: 1 little, 2 many, 3 greatMany.</summary>
    public int[] cloneRule1 = System.Array.Empty<int>();
    public int[] cloneRule2 = System.Array.Empty<int>();
}
