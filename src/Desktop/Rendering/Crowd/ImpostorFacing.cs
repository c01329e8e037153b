namespace CannonSquad.Desktop;

/// <summary>Which of an impostor's pictures, taken from evenly spaced directions round the figure, the camera sees.</summary>
public static class ImpostorFacing
{
    /// <summary>
    /// The picture for a unit at (<paramref name="unitX"/>, <paramref name="unitZ"/>) turned <paramref name="yawDegrees"/>
    /// (0 faces +z, 90 faces +x) seen from a camera at (<paramref name="eyeX"/>, <paramref name="eyeZ"/>). Picture k
    /// shows the figure turned k · 360° / <paramref name="facings"/> from the line of sight: 0 is its back.
    /// </summary>
    public static int Choose(float yawDegrees, float unitX, float unitZ, float eyeX, float eyeZ, int facings)
    {
        float sightDegrees = MathF.Atan2(unitX - eyeX, unitZ - eyeZ) * (180f / MathF.PI);
        float turn = (yawDegrees - sightDegrees) * facings / 360f;
        int k = (int)MathF.Round(turn) % facings;
        return k < 0 ? k + facings : k;
    }
}
