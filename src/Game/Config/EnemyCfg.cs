namespace CannonSquad.Config;

/// <summary>Kept with the tables; nothing in the game reads it.</summary>
public sealed class EnemyCfg
{
    public int little;
    public int big;
}
