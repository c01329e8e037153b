using CannonSquad.Engine;

namespace KorvoEvents;

/// <summary>Lets a scene object react to a bus event without code: while enabled, the event fires <see cref="events"/>.</summary>
public sealed class GlobalEventListener : Behaviour
{
    public string EVENT_NAME = "DefaultEvent";
    public UIEvent events = new();

    protected override void OnEnable() => GlobalEvent.Addlistener(EVENT_NAME, Handle);

    protected override void OnDisable() => GlobalEvent.Removelistener(EVENT_NAME, Handle);

    private void Handle() => events?.Invoke();
}
