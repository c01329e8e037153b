namespace CannonSquad.Engine;

/// <summary>One change the host reported: a button or key going down or up, or the touch being taken away, and where the pointer was then.</summary>
internal readonly record struct FedTransition(int Slot, bool Down, Vec2 Pointer)
{
    /// <summary>The slot of a cancel; it shares the left button's place in a frame, since both end the touch.</summary>
    public const int CancelSlot = -1;

    public bool IsCancel => Slot == CancelSlot;
}
