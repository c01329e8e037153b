using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>Marks a segment's cannon point or join point; carries no behaviour.</summary>
public sealed class SubPoint : Behaviour
{
    public NodeTag nodeTag = NodeTag.None;
}
