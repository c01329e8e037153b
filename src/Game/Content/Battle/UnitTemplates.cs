using CannonSquad.Battle;

namespace CannonSquad.Content;

/// <summary>Stand-in until the unit templates land.</summary>
public static class UnitTemplates
{
    public static void Register()
    {
    }

    public static ModelAllTable Table() => new();
}
