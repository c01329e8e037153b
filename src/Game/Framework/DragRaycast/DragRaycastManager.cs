using CannonSquad.Engine;

namespace Korvo.DragRaycast;

/// <summary>A hook for whoever wants to hear every drag ray hit; it does nothing by itself.</summary>
public sealed class DragRaycastManager
{
    private static readonly WorldLocal<DragRaycastManager?> instance = new();

    public static DragRaycastManager? Instance { get => instance.Value; set => instance.Value = value; }

    /// <summary>Told of every drag-ray hit; the manager itself does nothing with <paramref name="hit"/>, listeners on the icons do.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Kept for the drag rays that call it")]
    public void OnRaycastHit(RaycastHit hit)
    {
    }
}
