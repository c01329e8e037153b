namespace CannonSquad.Config;

/// <summary>One day's sign-in reward of "TableSignCfg": the coins it pays, or a skin it gives (0 for none).</summary>
public sealed class SignDayCfg
{
    /// <summary>The days of the sign-in, one tile each.</summary>
    public const int DayCount = 7;

    /// <summary>The day, 1 to 7.</summary>
    public int id;
    public int coin;

    /// <summary>
    /// A skin of "TableSkinProperty" as the prize; the coins are then what a player is paid who cannot be given it.
    /// </summary>
    public int skinId;
}
