using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Flow;

/// <summary>
/// A hash of the battle's state after a frame: the frame, the scene, the cannon's place, and every live unit's camp and
/// position, rounded to a millimetre so the hash says where things are rather than how the last bit of a float fell.
/// Outside a battle only the frame and the scene count. A recording keeps these hashes, so the sum must not change.
/// </summary>
internal static class StateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(int frame)
    {
        ulong h = Offset;
        h = Add(h, frame);
        foreach (char c in SceneManager.ActiveScene.Name) h = Add(h, c);
        if (CannonControls.Instance is { } cannon && cannon.IsValid()) h = Add(h, cannon.Transform.Position);
        if (SpawnManager.Instance is { } spawns && spawns.IsValid())
        {
            List<BaseModel> units = spawns.recordNPCList;
            h = Add(h, units.Count);
            foreach (BaseModel unit in units)
            {
                h = Add(h, (int)unit.camp);
                h = Add(h, unit.Transform.Position);
            }
        }
        return h;
    }

    private static ulong Add(ulong h, Vec3 v) => Add(Add(Add(h, Millimetres(v.x)), Millimetres(v.y)), Millimetres(v.z));

    // A coordinate in whole millimetres; one too large or not a number hashes as a fixed mark.
    private static int Millimetres(float v) => float.IsFinite(v) && MathF.Abs(v) < 1e6f ? (int)MathF.Round(v * 1000f) : int.MinValue;

    // FNV-1a over the value's four bytes.
    private static ulong Add(ulong h, int value)
    {
        for (int shift = 0; shift < 32; shift += 8) h = (h ^ (byte)(value >> shift)) * Prime;
        return h;
    }
}
