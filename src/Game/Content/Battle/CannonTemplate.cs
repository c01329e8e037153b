namespace CannonSquad.Content;

/// <summary>Stand-in until the cannon template lands.</summary>
public static class CannonTemplate
{
    public static void Register()
    {
    }
}
