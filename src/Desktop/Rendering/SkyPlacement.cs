namespace CannonSquad.Desktop;

/// <summary>
/// Where a perspective camera's horizon falls on its picture, so a sky's gradient ends at the horizon however far
/// the camera looks down, and what lies below it (beyond the ground's edge) is the horizon's colour.
/// </summary>
public static class SkyPlacement
{
    /// <summary>
    /// The row, in pixels from the top of a picture <paramref name="height"/> tall, where the horizon of a camera
    /// pitched down by <paramref name="pitchDegrees"/> with a vertical field of view of
    /// <paramref name="fieldOfViewDegrees"/> lies; above the picture (negative) when the camera looks down steeply.
    /// </summary>
    public static float HorizonRow(float pitchDegrees, float fieldOfViewDegrees, int height)
    {
        float halfView = MathF.Max(fieldOfViewDegrees, 1f) * 0.5f * MathF.PI / 180f;
        float pitch = Math.Clamp(pitchDegrees, -89f, 89f) * MathF.PI / 180f;
        // A level ray lands this far above the picture's middle, in halves of the picture's height.
        float above = MathF.Tan(pitch) / MathF.Tan(halfView);
        return (1f - above) * 0.5f * height;
    }
}
