namespace CannonSquad.Engine;

/// <summary>Told when the pointer went down and came up on this object without being dragged away.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
