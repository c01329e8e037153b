namespace CannonSquad.Battle;

/// <summary>What a marker on a track segment stands for.</summary>
public enum NodeTag
{
    None = -1,
    CannonPoint = 0,
    JoinPoint = 1,
}
