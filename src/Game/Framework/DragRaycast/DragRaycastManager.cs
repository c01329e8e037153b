using CannonSquad.Engine;

namespace Korvo.DragRaycast;

/// <summary>A hook for whoever wants to hear every drag ray hit; it does nothing by itself.</summary>
public sealed class DragRaycastManager
{
    public static DragRaycastManager? Instance { get; set; }

    static DragRaycastManager() => WorldStatics.Register(() => Instance = null);

    public void OnRaycastHit(RaycastHit hit)
    {
    }
}
