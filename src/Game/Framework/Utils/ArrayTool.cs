/*
 * Rearranges, splits and logs arrays, with grids held as arrays of rows. Rotate2D reduces its
 * angle to a quarter turn and passes the grid to the matching Turn method, which fills a new grid
 * from NewGrid and leaves the input as it was. Flip2D, Mirror2D and Exchange change the caller's
 * array instead. The turns take the width from the first row, so rows must be equally long.
 */
using System.Text;
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Turns and mirrors of grids (arrays of rows, all as long as the first).</summary>
public static class ArrayTool
{
    /// <summary>Turns clockwise by a multiple of 90 degrees; other angles are refused with an error.</summary>
    public static T[][] Rotate2D<T>(T[][] grid, int deg)
    {
        if (deg % 90 != 0)
        {
            Log.Error("Invalid input; degrees must be a multiple of 90");
            return grid;
        }
        // The remainder keeps the sign of deg, so a full turn is added: -90 becomes 270 and -450
        // also becomes 270. A result of 0 returns the caller's own grid, not a copy.
        deg = ((deg % 360) + 360) % 360;
        return deg switch
        {
            90 => Turn90d(grid),
            180 => Turn180d(grid),
            270 => Turn270d(grid),
            _ => grid,
        };
    }

    public static T[][] Turn90d<T>(T[][] grid)
    {
        int r = grid.Length, c = r == 0 ? 0 : grid[0].Length;
        var output = NewGrid<T>(c, r);
        // Each output row is an input column read from the bottom up: rows 1,2,3 and 4,5,6 become
        // 4,1 and 5,2 and 6,3.
        for (int i = 0; i < c; i++)
            for (int j = 0; j < r; j++)
                output[i][j] = grid[r - 1 - j][i];
        return output;
    }

    public static T[][] Turn180d<T>(T[][] grid)
    {
        int r = grid.Length, c = r == 0 ? 0 : grid[0].Length;
        var output = NewGrid<T>(r, c);
        for (int i = 0; i < r; i++)
            for (int j = 0; j < c; j++)
                output[r - 1 - i][c - 1 - j] = grid[i][j];
        return output;
    }

    public static T[][] Turn270d<T>(T[][] grid)
    {
        int r = grid.Length, c = r == 0 ? 0 : grid[0].Length;
        var output = NewGrid<T>(c, r);
        // Reads the columns from last to first, each from the top down: rows 1,2,3 and 4,5,6
        // become 3,6 and 2,5 and 1,4.
        for (int i = 0; i < c; i++)
            for (int j = 0; j < r; j++)
                output[i][j] = grid[j][c - 1 - i];
        return output;
    }

    private static T[][] NewGrid<T>(int rows, int columns)
    {
        var g = new T[rows][];
        for (int i = 0; i < rows; i++) g[i] = new T[columns];
        return g;
    }

    /// <summary>Reverses the order of the rows in place.</summary>
    public static void Flip2D<T>(T[][] grid) => System.Array.Reverse(grid);

    /// <summary>Reverses each row in place.</summary>
    public static void Mirror2D<T>(T[][] grid)
    {
        foreach (T[] row in grid) System.Array.Reverse(row);
    }

    public static void Exchange<T>(T[] array, int a, int b) => (array[a], array[b]) = (array[b], array[a]);

    /// <summary>Cuts an array into chunks of <paramref name="n"/>; the last holds the remainder.</summary>
    public static T[][] DivideArray<T>(T[] array, int n)
    {
        if (n <= 0) throw new ArgumentOutOfRangeException(nameof(n), "A chunk must hold at least one element");
        // Rounds up so a remainder gets its own chunk: 7 elements with n = 3 give lengths 3, 3 and
        // 1. An empty array gives no chunks.
        int chunks = array.Length / n + (array.Length % n == 0 ? 0 : 1);
        var result = new T[chunks][];
        for (int i = 0; i < chunks; i++)
            result[i] = array[(i * n)..Math.Min((i + 1) * n, array.Length)];
        return result;
    }

    public static void LogArray2D<T>(T[][] grid)
    {
        Log.Info(new string('_', 18) + "\n");
        foreach (T[] row in grid)
        {
            var line = new StringBuilder();
            line.AppendJoin(",", row);
            line.Append('\n');
            Log.Info(line.ToString());
        }
    }
}
