namespace CannonSquad.Engine;

/// <summary>Told on pointer down when this object would take a drag; it may turn the drag threshold off.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
