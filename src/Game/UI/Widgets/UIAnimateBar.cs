using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A bar drawn with a scrolling texture: the fill cuts the picture rather than squeezing it (the image shrinks
/// and shows that much less of the texture), and the texture slides by <see cref="m_speed"/> every frame.
/// The texture should repeat.
/// </summary>
public sealed class UIAnimateBar : Behaviour
{
    public RawImage? m_barUI;

    /// <summary>Texture widths the picture slides left each frame.</summary>
    public float m_speed;

    [SerializeField] private float m_fillAmount;
    [NonSerialized] private float initialWidth = 1f;
    [NonSerialized] private bool hasInitialWidth;

    /// <summary>How much of the bar shows, 0..1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set
        {
            m_fillAmount = BarMath.Fraction(value);
            if (m_barUI == null) return;
            KeepInitialWidth();
            Transform t = m_barUI.Transform;
            t.LocalScale = t.LocalScale with { x = m_fillAmount };
            Rect uv = m_barUI.uvRect;
            m_barUI.uvRect = new Rect(uv.x, uv.y, initialWidth * m_fillAmount, uv.height);
        }
    }

    protected override void Awake() => KeepInitialWidth();

    // Taken before the first fill, which may come before this bar is first active.
    private void KeepInitialWidth()
    {
        if (hasInitialWidth || m_barUI == null) return;
        initialWidth = m_barUI.uvRect.width;
        hasInitialWidth = true;
    }

    protected override void Update()
    {
        if (m_barUI == null) return;
        Rect uv = m_barUI.uvRect;
        // Kept within one texture width: the picture repeats, and a small x keeps float steps even.
        float x = uv.x - m_speed;
        m_barUI.uvRect = new Rect(x - MathF.Floor(x), uv.y, uv.width, uv.height);
    }
}
