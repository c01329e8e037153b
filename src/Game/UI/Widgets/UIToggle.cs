using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A switch of two or more states: each click moves the handle to the next state (wrapping to the first)
/// and the mark shows in every state but the first.
/// </summary>
public sealed class UIToggle : Behaviour, IUIIndex, IPointerClickHandler
{
    public Image? background;
    public Image? mark;
    public Image? handle;
    public List<HandleState> handleStates = new();
    public UIEvent onEventToggle = new();

    /// <summary>Called after each click with the new state.</summary>
    [NonSerialized] public Action<int>? onToggle;
    [SerializeField] private int _index;

    /// <summary>The state shown, clamped to the handle states.</summary>
    public int index
    {
        get => _index;
        set
        {
            _index = Math.Max(0, Math.Min(value, handleStates.Count - 1));
            if (_index < handleStates.Count && handle.IsValid())
            {
                HandleState state = handleStates[_index];
                handle.Transform.LocalPosition = state.position;
                if (state.sprite != null) handle.sprite = state.sprite;
            }
            if (mark.IsValid()) mark.SceneObject.SetActive(_index > 0);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        Toggle();
    }

    /// <summary>What a click does: the next state, then the events.</summary>
    public void Toggle()
    {
        index = _index + 1 >= handleStates.Count ? 0 : _index + 1;
        onEventToggle.Invoke();
        onToggle?.Invoke(_index);
    }

    /// <summary>Records the handle's current picture and place as one more state.</summary>
    public void SaveHandleState()
    {
        if (!handle.IsValid()) return;
        handleStates.Add(new HandleState { sprite = handle.sprite, position = handle.Transform.LocalPosition });
    }
}
