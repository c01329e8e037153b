using CannonSquad.Engine;

namespace Korvo.DragRaycast;

/// <summary>Something in the 3D scene that a dragged interface icon can touch by a ray from the camera.</summary>
public interface IDragRaycastReceiver
{
    string GetReceiveTag();

    void OnHitRayCast(RaycastHit hit);
}
