namespace CannonSquad.Battle;

/// <summary>Declared for the crowd; no battle rule depends on it.</summary>
public enum AgentType
{
    Leader = 0,
    Follow = 1,
    Wondering = 2,
}
