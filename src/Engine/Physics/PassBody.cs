namespace CannonSquad.Engine;

/// <summary>
/// What the pair passes read and write of one body, packed tight: a crowd's worth stays in cache while the passes
/// go through its pairs, where the full <see cref="BodyState"/> would not.
/// </summary>
internal struct PassBody
{
    // Holding motion back: this step's motion since the last step left the body, and what its contacts took off.
    public float motionX, motionZ;
    public float blockX, blockZ;
    // Pushing out: the correction so far, and 1 on an axis the body may move along (0 on a frozen one).
    public float pushX, pushZ;
    public float mobileX, mobileZ;
    // The last pass that moved the body.
    public int lastMoved;
    public bool blockable;
    public bool dynamic;
}
