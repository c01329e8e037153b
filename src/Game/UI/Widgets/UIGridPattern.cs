using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// Lays its children out on a grid drawn by a text pattern: rows separated by ",", one digit per cell, cells
/// above 0 filled ("111,000,111" is a top and a bottom row of three). The grid is centred on the node, can be
/// turned by multiples of 90 degrees, and shows one child per filled cell (copies of the first child are added
/// as needed, spare ones hidden).
/// </summary>
public sealed class UIGridPattern : Behaviour
{
    public string pattern = "111,000,111";

    /// <summary>Degrees the grid is turned by, a multiple of 90.</summary>
    public int angle;

    /// <summary>Canvas units from one cell to the next.</summary>
    public float gridSize = 70f;

    /// <summary>The filled cells, in grid steps from the centre (y up), row by row from the top.</summary>
    [NonSerialized] public List<Vec2> positions = new();

    /// <summary>Reads <paramref name="newPattern"/> turned by <paramref name="newAngle"/> and lays the children out on it.</summary>
    public void LoadFromData(string newPattern, int newAngle)
    {
        pattern = newPattern ?? "";
        angle = newAngle;
        ComputePositions();
        if (Transform.ChildCount > 0)
        {
            SceneObject first = Transform.GetChild(0).SceneObject;
            while (Transform.ChildCount < positions.Count)
            {
                SceneObject copy = EngineObject.Instantiate(first, Transform);
                copy.Transform.LocalScale = Vec3.One;
            }
        }
        UpdateDisplay();
    }

    /// <summary>Fills <see cref="positions"/> from <see cref="pattern"/> and <see cref="angle"/>.</summary>
    public void ComputePositions()
    {
        positions.Clear();
        int[][] grid = ReadGrid(pattern);
        if (angle != 0) grid = ArrayTool.Rotate2D(grid, angle);
        int r = grid.Length;
        int c = r == 0 ? 0 : grid[0].Length;
        for (int i = 0; i < r; i++)
            for (int j = 0; j < c; j++)
                if (grid[i][j] > 0) positions.Add(new Vec2(j - (c / 2f - 0.5f), r / 2f - 0.5f - i));
    }

    private void UpdateDisplay()
    {
        // The grid stays upright on screen whatever the parents' turn about z.
        Vec3 euler = Transform.EulerAngles;
        Transform.EulerAngles = new Vec3(euler.x, euler.y, 0f);
        for (int k = 0; k < Transform.ChildCount; k++)
        {
            Transform child = Transform.GetChild(k);
            bool shown = k < positions.Count;
            child.SceneObject.SetActive(shown);
            if (shown) child.LocalPosition = new Vec3(positions[k].x * gridSize, positions[k].y * gridSize, 0f);
        }
    }

    // Rows as wide as the first one: a shorter row is padded with empty cells, a longer one cut.
    private static int[][] ReadGrid(string text)
    {
        string[] rows = text.Split(',');
        int width = rows[0].Length;
        var grid = new int[rows.Length][];
        for (int i = 0; i < rows.Length; i++)
        {
            grid[i] = new int[width];
            for (int j = 0; j < width && j < rows[i].Length; j++)
                grid[i][j] = char.IsAsciiDigit(rows[i][j]) ? rows[i][j] - '0' : 0;
        }
        return grid;
    }
}
