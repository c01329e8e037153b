namespace CannonSquad.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum CallbackKinds
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
