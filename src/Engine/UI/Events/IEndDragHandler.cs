namespace CannonSquad.Engine;

/// <summary>Told when a drag ends (the pointer came up or was taken away).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
