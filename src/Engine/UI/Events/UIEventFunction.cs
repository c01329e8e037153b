namespace CannonSquad.Engine;

/// <summary>Calls one handler interface's method with the event's data (see the ready-made ones on <see cref="UIEvents"/>).</summary>
public delegate void UIEventFunction<in T>(T handler, BaseEventData eventData) where T : IEventSystemHandler;
