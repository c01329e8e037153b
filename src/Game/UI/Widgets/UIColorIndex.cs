using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Applies one of a list of colours by index (clamped to the list): to its graphic (or every graphic below
/// it), to its shadow effect (or every shadow below it), or as an event that others listen to.
/// </summary>
public sealed class UIColorIndex : Behaviour, IUIIndex
{
    public enum TYPE
    {
        UIElement = 0,
        Shadow = 1,
        Event = 2,
    }

    public List<Rgba> colors = new();
    public TYPE type = TYPE.UIElement;
    public bool forEachChild;
    public Rgba curColor = Rgba.White;
    public UIEvent<Rgba> colorEvent = new();
    [SerializeField] private int _index;

    public int index
    {
        get => _index;
        set
        {
            _index = Math.Max(0, Math.Min(value, colors.Count - 1));
            if (_index < colors.Count) Apply(colors[_index]);
        }
    }

    /// <summary>The colour at <paramref name="i"/> clamped to the list; white for an empty list.</summary>
    public Rgba GetColor(int i) => colors.Count == 0 ? Rgba.White : colors[Math.Clamp(i, 0, colors.Count - 1)];

    private void Apply(Rgba colour)
    {
        switch (type)
        {
            case TYPE.UIElement:
                if (forEachChild)
                {
                    foreach (Graphic g in GetComponentsInChildren<Graphic>(includeInactive: true)) g.color = colour;
                }
                else if (GetComponent<Graphic>() is { } graphic) graphic.color = colour;
                break;
            case TYPE.Shadow:
                if (forEachChild)
                {
                    foreach (Shadow s in GetComponentsInChildren<Shadow>(includeInactive: true)) s.effectColor = colour;
                }
                else if (GetComponent<Shadow>() is { } shadow) shadow.effectColor = colour;
                break;
            default:
                curColor = colour;
                colorEvent.Invoke(colour);
                break;
        }
    }
}
