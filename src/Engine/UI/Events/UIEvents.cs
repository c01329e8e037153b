namespace CannonSquad.Engine;

/// <summary>
/// Sends interface events to components. An event goes to every live handler on one object, or, with
/// <see cref="ExecuteHierarchy{T}"/>, to the nearest object at or above the target that has one.
/// A handler that throws is logged and the others still run.
/// </summary>
public static class UIEvents
{
    public static UIEventFunction<IPointerDownHandler> PointerDownHandler { get; } = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static UIEventFunction<IPointerUpHandler> PointerUpHandler { get; } = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static UIEventFunction<IPointerClickHandler> PointerClickHandler { get; } = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static UIEventFunction<IPointerEnterHandler> PointerEnterHandler { get; } = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static UIEventFunction<IPointerExitHandler> PointerExitHandler { get; } = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static UIEventFunction<IInitializePotentialDragHandler> InitializePotentialDragHandler { get; } = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static UIEventFunction<IBeginDragHandler> BeginDragHandler { get; } = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static UIEventFunction<IDragHandler> DragHandler { get; } = static (h, d) => h.OnDrag((PointerEventData)d);
    public static UIEventFunction<IEndDragHandler> EndDragHandler { get; } = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static UIEventFunction<IScrollHandler> ScrollHandler { get; } = static (h, d) => h.OnScroll((PointerEventData)d);
    public static UIEventFunction<ISelectHandler> SelectHandler { get; } = static (h, d) => h.OnSelect(d);
    public static UIEventFunction<IDeselectHandler> DeselectHandler { get; } = static (h, d) => h.OnDeselect(d);

    /// <summary>Sends the event to every live T on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, UIEventFunction<T> function) where T : class, IEventSystemHandler
    {
        if (target == null || !target.IsValid() || !target.ActiveInHierarchy) return false;
        bool handled = false;
        List<Component> components = target.components;
        // Index loop: a handler may add components to its own object.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is not T handler || !IsLive(c)) continue;
            handled = true;
            try { function(handler, eventData); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} of {c.GetType().Name} on {target.Name}"); }
        }
        return handled;
    }

    /// <summary>Sends the event to the nearest object at or above <paramref name="target"/> that handles T; returns that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? target, BaseEventData eventData, UIEventFunction<T> function) where T : class, IEventSystemHandler
    {
        SceneObject? handler = GetEventHandler<T>(target);
        if (handler == null) return null;
        Execute(handler, eventData, function);
        return handler;
    }

    /// <summary>The nearest object at or above <paramref name="target"/> with a live T, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? target) where T : class, IEventSystemHandler
    {
        if (target == null || !target.IsValid()) return null;
        for (Transform? t = target.Transform; t != null; t = t.Parent)
            if (CanHandle<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    /// <summary>Whether <paramref name="obj"/> itself has a live T.</summary>
    public static bool CanHandle<T>(SceneObject obj) where T : class, IEventSystemHandler
    {
        if (!obj.ActiveInHierarchy) return false;
        foreach (Component c in obj.components)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    private static bool IsLive(Component c) => !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
