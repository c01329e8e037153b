namespace CannonSquad.Engine;

/// <summary>One slot of the pair map; a value of -1 marks it empty.</summary>
internal struct PairMapEntry
{
    public long key;
    public int value;
}
