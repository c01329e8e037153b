using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Forwards a click of its element to a target's own click handlers and reports when one took it.</summary>
public sealed class EventForward : Behaviour, IPointerClickHandler
{
    public SceneObject? target;
    public UIEvent OnAreaClick = new();
    [NonSerialized] public Action? SuccessAction;

    public void OnPointerClick(PointerEventData e)
    {
        if (target == null) return;
        if (!UIEvents.Execute(target, e, UIEvents.PointerClickHandler)) return;
        SuccessAction?.Invoke();
        OnAreaClick.Invoke();
    }

    public void DoSuccess() => SuccessAction?.Invoke();
}
