using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A bar that shows progress by its width (so a nine-sliced picture keeps its round ends), growing from its left
/// edge. Any progress above 0 is at least <see cref="minWidthHide"/> wide, so a sliver stays visible; only 0 is empty.
/// </summary>
public sealed class UISlicedProgressBar : Behaviour
{
    public float maxWidth = 256f;
    public float minWidthHide = 8f;
    [SerializeField] private float _progress = 1f;
    [NonSerialized] private RectTransform? rect;

    /// <summary>0..1; values outside are clamped.</summary>
    public float progress
    {
        get => _progress;
        set
        {
            _progress = BarMath.Fraction(value);
            Refresh();
        }
    }

    /// <summary>The width for the current progress.</summary>
    public float Width
    {
        get
        {
            float width = maxWidth * _progress;
            return width > 0f && width < minWidthHide ? minWidthHide : width;
        }
    }

    protected override void Awake()
    {
        rect = RectTransform.Of(SceneObject);
        rect.pivot = new Vec2(0f, 0.5f);
    }

    private void Refresh()
    {
        rect ??= RectTransform.Of(SceneObject);
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Width);
    }
}
