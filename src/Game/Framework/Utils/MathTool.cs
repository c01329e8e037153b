/*
 * Stateless calculations for remapping, snapping, wrapping and averaging numbers. The integer Map
 * goes through the float one, and the other methods stand alone.
 */
namespace KorvoUtils;

/// <summary>Small numeric functions.</summary>
public static class MathTool
{
    /// <summary>
    /// Linear and not clamped: mapping 0..10 to 0..100 takes 5 to 50 and 15 to 150.
    /// </summary>
    public static float Map(float x, float xMin, float xMax, float yMin, float yMax) =>
        (x - xMin) * (yMax - yMin) / (xMax - xMin) + yMin;

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int Map(int x, int xMin, int xMax, int yMin, int yMax) =>
        (int)MathF.Round(Map((float)x, xMin, xMax, yMin, yMax), MidpointRounding.ToEven);

    /// <summary>A t outside 0..1 counts as 0 (it is not clamped to the nearer end).</summary>
    public static double Lerp(double a, double b, double t)
    {
        if (t > 1 || t < 0) t = 0;
        return (b - a) * t + a;
    }

    public static int GetNextPowerOfTwo(int v)
    {
        if (v <= 1) return 1;
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }

    /// <summary>
    /// Turns a signed step into a positive factor: 2 gives 3, 0 gives 1 and -2 gives 1/3.
    /// </summary>
    public static float MapScaler(float v) => v > 0 ? v + 1 : 1f / (MathF.Abs(v) + 1);

    /// <summary>
    /// The grid passes through start: x = 7, gap = 5, start = 1 gives 6. A gap of 0 means no
    /// snapping.
    /// </summary>
    public static float SnapTo(float x, float gap, float start = 0f) =>
        gap == 0 ? x : MathF.Round((x - start) / gap, MidpointRounding.ToEven) * gap + start;

    public static float SnapToFloor(float x, float gap, float start = 0f) =>
        gap == 0 ? x : MathF.Floor((x - start) / gap) * gap + start;

    public static float SnapToCeil(float x, float gap, float start = 0f) =>
        gap == 0 ? x : MathF.Ceiling((x - start) / gap) * gap + start;

    /// <summary>v brought into [min, max) by whole turns; 0 for an empty range.</summary>
    public static int Wrap(int v, int min, int max)
    {
        if (max <= min) return 0;
        int range = max - min;
        // The second remainder handles negative offsets: -1 in [0, 5) goes from -1 to 4.
        return ((v - min) % range + range) % range + min;
    }

    public static float Percent(float a, float b, float start = 0f)
    {
        if (a > b || b < start) return 1f;
        if (a < start) return 0f;
        return (a - start) / b;
    }

    public static float Average(float[] values) => values.Sum() / values.Length;

    /// <summary>
    /// Integer division drops the fraction, so 1 and 2 average to 1.
    /// </summary>
    public static int Average(int[] values) => values.Length == 0 ? 0 : values.Sum() / values.Length;
}
