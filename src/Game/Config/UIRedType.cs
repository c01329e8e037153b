namespace CannonSquad.Config;

/// <summary>Kinds of red dot (notification badge) on the home screen.</summary>
public static class UIRedType
{
    public const int TaskRed = 1;
    public const int Sign = 2;
    public const int Turntable = 3;
}
