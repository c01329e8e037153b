/*
 * Lays children out in a grid of equal cells: Arrange settles the column count, derives the rows,
 * aligns the whole block in the padded area and places each child by its index.
 */
namespace CannonSquad.Engine;

/// <summary>Children sized to <see cref="cellSize"/> in rows, left to right and top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vec2 cellSize = new(100f, 100f);
    public Vec2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    protected override void Arrange(List<RectTransform> children, Vec2 size)
    {
        int n = children.Count;
        // A row of k cells has only k - 1 gaps, so Flexible adds one spacing before dividing:
        // width 320, cells 100, spacing 10 gives 330 / 110 = 3.
        int columns = constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => (int)MathF.Ceiling(n / (float)Math.Max(1, constraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((size.x - padding.horizontal + spacing.x + 1e-3f) / (cellSize.x + spacing.x))),
        };
        // Unused columns would widen the block and spoil its alignment. ApplyLayout calls this
        // only with children present, so n is at least 1.
        columns = Math.Clamp(columns, 1, n);
        int rows = (n + columns - 1) / columns;

        float blockWidth = columns * cellSize.x + (columns - 1) * spacing.x;
        float blockHeight = rows * cellSize.y + (rows - 1) * spacing.y;
        float left = padding.left + (size.x - padding.horizontal - blockWidth) * AlignmentX;
        float top = padding.top + (size.y - padding.vertical - blockHeight) * AlignmentY;
        for (int i = 0; i < n; i++)
        {
            int column = i % columns, row = i / columns;
            Place(children[i], left + column * (cellSize.x + spacing.x), top + row * (cellSize.y + spacing.y), cellSize);
        }
    }
}
