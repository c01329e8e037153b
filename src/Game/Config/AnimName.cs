namespace CannonSquad.Config;

/// <summary>Names of the figures' animation clips.</summary>
public static class AnimName
{
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Idle = "idle";
    public const string Throw = "throw";
    public const string ORZ = "ORZ";
}
