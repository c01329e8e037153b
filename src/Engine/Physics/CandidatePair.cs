namespace CannonSquad.Engine;

/// <summary>Two collider slots whose boxes overlap this step; a is the lower slot.</summary>
internal struct CandidatePair
{
    public int a;
    public int b;
}
