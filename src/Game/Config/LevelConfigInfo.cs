namespace CannonSquad.Config;

/// <summary>One level of "TableLevelCfg".</summary>
public sealed class LevelConfigInfo
{
    public int id;

    /// <summary>Track segments in order along the track; the last holds the enemy castle.</summary>
    public string[] nodeNameAry = System.Array.Empty<string>();

    /// <summary>Scenery: 1 grass, 2 sand, 3 water.</summary>
    public int gameStyle;

    /// <summary>Health of every spawner of castle node i.</summary>
    public int[] houseHp = System.Array.Empty<int>();

    /// <summary>Enemy clone setting of each spawner of castle node 0.</summary>
    public int[] sonCloneCfg1 = System.Array.Empty<int>();

    /// <summary>Enemy clone setting of each spawner of every later castle node.</summary>
    public int[] sonCloneCfg2 = System.Array.Empty<int>();
}
