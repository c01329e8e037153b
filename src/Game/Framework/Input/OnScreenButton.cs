using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>An interface element that is held while the pointer presses it.</summary>
public sealed class OnScreenButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [NonSerialized] public bool isHeld;

    public void OnPointerDown(PointerEventData e) => isHeld = true;

    public void OnPointerUp(PointerEventData e) => isHeld = false;

    protected override void OnDisable() => isHeld = false;
}
