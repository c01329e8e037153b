namespace CannonSquad.UI;

/// <summary>The insets a <see cref="UISafeArea"/> puts on its rectangle, in interface units.</summary>
[Serializable]
public sealed class EdgeRect
{
    public bool Vertical = true;
    public float left;
    public float right;
    public float top;
    public float bottom;
}
