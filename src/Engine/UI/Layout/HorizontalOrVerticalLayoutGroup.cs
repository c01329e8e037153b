/*
 * Lines children up along one axis, which the subclass picks through Vertical. Arrange first
 * totals sizes and gaps to align the whole block, then walks the children, aligning each one
 * separately across the other axis.
 */
namespace CannonSquad.Engine;

/// <summary>Children side by side (or one under another) at their own sizes, <see cref="spacing"/> apart.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;

    /// <summary>Place the last child first.</summary>
    public bool reverseArrangement;

    protected abstract bool Vertical { get; }

    protected override void Arrange(List<RectTransform> children, Vec2 size)
    {
        float innerWidth = size.x - padding.horizontal, innerHeight = size.y - padding.vertical;
        float total = spacing * (children.Count - 1);
        foreach (RectTransform c in children) total += Vertical ? c.rect.height : c.rect.width;

        // A block larger than the inner area makes the free space negative, so centring lets it
        // overflow equally at both ends.
        float along = Vertical ? padding.top + (innerHeight - total) * AlignmentY : padding.left + (innerWidth - total) * AlignmentX;
        for (int k = 0; k < children.Count; k++)
        {
            // Reversing changes only the order of children; the block stays put.
            RectTransform c = children[reverseArrangement ? children.Count - 1 - k : k];
            Vec2 s = c.rect.Size;
            if (Vertical) Place(c, padding.left + (innerWidth - s.x) * AlignmentX, along);
            else Place(c, along, padding.top + (innerHeight - s.y) * AlignmentY);
            along += (Vertical ? s.y : s.x) + spacing;
        }
    }
}
