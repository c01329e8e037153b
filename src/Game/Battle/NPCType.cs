namespace CannonSquad.Battle;

/// <summary>Small unit or big unit.</summary>
public enum NPCType
{
    General = 0,
    Giant = 1,
}
