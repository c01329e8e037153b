namespace CannonSquad.Config;

/// <summary>One level of the cannon in "TableCannonCfg": what it adds to every battle, in percent of the base.</summary>
public sealed class CannonLevelInfo
{
    public int lv;

    /// <summary>Faster firing: the fire animation runs this many percent faster.</summary>
    public int shotSpeed;

    /// <summary>More health for every friendly unit, normal and giant.</summary>
    public int hp;
}
