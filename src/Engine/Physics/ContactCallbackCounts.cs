namespace CannonSquad.Engine;

/// <summary>
/// How many contact callbacks the world has sent since it was made, one per side told, by kind. Benchmarks and
/// tests read it to check that a faster step still tells the same story.
/// </summary>
public struct ContactCallbackCounts
{
    public long triggerEnter;
    public long triggerStay;
    public long triggerExit;
    public long collisionEnter;
    public long collisionStay;
    public long collisionExit;

    internal void Add(bool trigger, ContactEventKind kind)
    {
        switch (trigger, kind)
        {
            case (true, ContactEventKind.Enter): triggerEnter++; break;
            case (true, ContactEventKind.Stay): triggerStay++; break;
            case (true, _): triggerExit++; break;
            case (false, ContactEventKind.Enter): collisionEnter++; break;
            case (false, ContactEventKind.Stay): collisionStay++; break;
            default: collisionExit++; break;
        }
    }

    public readonly override string ToString() =>
        $"trigger {triggerEnter}/{triggerStay}/{triggerExit}, collision {collisionEnter}/{collisionStay}/{collisionExit} (enter/stay/exit)";
}
