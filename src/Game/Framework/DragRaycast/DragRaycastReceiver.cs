using CannonSquad.Engine;

namespace Korvo.DragRaycast;

/// <summary>Reacts while a dragged icon's ray keeps hitting it, and once when the ray has left it for a moment.</summary>
public sealed class DragRaycastReceiver : Behaviour, IDragRaycastReceiver
{
    public string receiveTag = "";
    public UIEvent onRaycastHit = new();
    public UIEvent onRaycastExit = new();
    [NonSerialized] public bool isRaycastHit;
    public float hitKeepDuration = 0.1f;
    [NonSerialized] private float keepLeft;

    public string GetReceiveTag() => receiveTag;

    public void OnHitRayCast(RaycastHit hit)
    {
        onRaycastHit.Invoke();
        isRaycastHit = true;
        keepLeft = hitKeepDuration;
    }

    protected override void Update()
    {
        if (!isRaycastHit) return;
        keepLeft -= Time.DeltaTime;
        if (keepLeft > 0f) return;
        isRaycastHit = false;
        onRaycastExit.Invoke();
    }
}
