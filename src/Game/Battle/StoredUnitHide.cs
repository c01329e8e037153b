namespace CannonSquad.Battle;

/// <summary>A unit a storage box has taken in and will hide at <see cref="HideAt"/> (game time), if it is still that life of the unit.</summary>
internal readonly record struct StoredUnitHide(BaseModel Unit, int Life, float HideAt);
