namespace CannonSquad.Battle;

/// <summary>Which side a unit fights for.</summary>
public enum Camp
{
    Friend = 0,
    Enemy = 1,
}
