using System.Diagnostics.CodeAnalysis;

namespace CannonSquad.Engine;

public static class EngineObjectExtensions
{
    /// <summary>True when the object exists and has not been destroyed. Safe to call on null.</summary>
    public static bool IsValid([NotNullWhen(true)] this EngineObject? obj) => obj != null && !obj.destroyed;
}
