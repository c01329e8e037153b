namespace CannonSquad.Bench;

/// <summary>
/// The physics benchmark's scene, shared by both engines: two crowds of circles running into each other along z
/// in a corridor 14 wide, past a few solid boxes and through trigger gates that span the corridor.
/// </summary>
internal sealed class CorridorLayout
{
    public const float HalfWidth = 7f;
    public const float UnitRadius = 0.3f;
    public const float TriggerRadius = 0.4f;
    public const float Speed = 3f;
    public const float Step = 0.02f;
    private const float Spacing = 0.7f;
    private const int Columns = 19;

    /// <summary>Solid boxes in the crowds' way: centre x, centre z, width, depth.</summary>
    public static readonly (float x, float z, float width, float depth)[] Boxes =
    {
        (-4f, -4f, 1f, 1f), (0f, -6f, 1f, 1f), (4f, -4f, 1f, 1f),
        (-4f, 4f, 1f, 1f), (0f, 6f, 1f, 1f), (4f, 4f, 1f, 1f),
    };

    /// <summary>Where trigger gates 0.5 deep cross the corridor.</summary>
    public static readonly float[] GateZ = { -12f, -8f, 8f, 12f };

    public CorridorLayout(int count)
    {
        Count = count;
        X = new float[count];
        Z = new float[count];
        Direction = new float[count];
        int rows = 0;
        for (int i = 0; i < count; i++)
        {
            // Even units are friends walking +z from below 0, odd ones enemies walking -z from above it.
            int k = i / 2;
            int row = k / Columns, column = k % Columns;
            float side = i % 2 == 0 ? -1f : 1f;
            X[i] = (column - (Columns - 1) * 0.5f) * Spacing;
            Z[i] = side * (1f + row * Spacing);
            Direction[i] = -side;
            rows = Math.Max(rows, row + 1);
        }
        WallLength = 2f * (rows * Spacing + 30f);
    }

    public int Count { get; }

    public float[] X { get; }

    public float[] Z { get; }

    /// <summary>+1 or -1: which way along z each unit walks.</summary>
    public float[] Direction { get; }

    /// <summary>Length of the two side walls, centred on z = 0.</summary>
    public float WallLength { get; }
}
