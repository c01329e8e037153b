namespace CannonSquad.Config;

/// <summary>One castle of the home map as "TableUIMapConfig" stores it.</summary>
public sealed class TableUIMapConfigInfo
{
    public int id;
    public int upId;
    public int styleId;
    public int limitLv;
    public float[] castlePoint = System.Array.Empty<float>();
    public float[] pathPoint = System.Array.Empty<float>();
}
