namespace CannonSquad.Battle;

/// <summary>Kind of a castle node: an ordinary one, or the last one with the big house.</summary>
public enum NodeType
{
    NODE = 0,
    ENDNODE = 1,
}
