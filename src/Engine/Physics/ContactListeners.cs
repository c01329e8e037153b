namespace CannonSquad.Engine;

/// <summary>
/// Which contact callbacks a behaviour type overrides, found once per type. Contacts that no behaviour of either
/// object listens to are not tracked, and callbacks nobody overrides are not queued: in a crowd most go unheard.
/// </summary>
[Flags]
internal enum ContactListeners : byte
{
    None = 0,
    TriggerEnterExit = 1,
    TriggerStay = 2,
    CollisionEnterExit = 4,
    CollisionStay = 8,
    AnyTrigger = TriggerEnterExit | TriggerStay,
    AnyCollision = CollisionEnterExit | CollisionStay,
}
