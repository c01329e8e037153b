using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The weight of the cannon's giant: it leaps out of the cannon and lands with a thump that jolts the camera, raises
/// a ring of dust and throws back the enemies it lands among; every enemy it strikes afterwards is knocked away.
/// </summary>
public static class GiantImpact
{
    /// <summary>Seconds of the leap out of the cannon: about as long as the launch boost takes to run down.</summary>
    public const float LeapSeconds = 0.42f;

    public const float LeapHeight = 2.2f;

    /// <summary>Enemies closer than this to where the giant lands are thrown back.</summary>
    public const float LandingRadius = 4f;

    private const float LandingShove = 14f;
    private const float StrikeShove = 11f;
    private const float ShoveSeconds = 0.3f;
    private const float ShakeStrength = 0.35f;
    private const float ShakeSeconds = 0.35f;

    /// <summary>The giant has come down: the camera jolts, dust rises and the enemies near it are thrown back.</summary>
    public static void Land(BaseModel giant)
    {
        if (giant.IsReleased) return;
        Vec3 at = giant.Transform.Position;
        CameraShake.Main?.Kick(ShakeStrength, ShakeSeconds);
        ImpactEffects.Instance?.Dust(at, 34, 1.9f);
        SpawnManager? spawns = SpawnManager.Instance;
        if (spawns == null) return;
        List<BaseModel> units = spawns.recordNPCList;
        float r2 = LandingRadius * LandingRadius;
        for (int i = 0; i < units.Count; i++)
        {
            BaseModel unit = units[i];
            if (unit.camp == giant.camp || unit.IsReleased) continue;
            Vec3 away = unit.Transform.Position - at;
            away.y = 0f;
            float d2 = away.SqrMagnitude;
            if (d2 >= r2) continue;
            float d = MathF.Sqrt(d2);
            // Nearer is thrown harder; one standing right under the giant goes straight up the track.
            Vec3 heading = d > 1e-3f ? away / d : giant.Transform.Forward;
            unit.Shove(heading * (LandingShove * (1f - 0.6f * d / LandingRadius)), ShoveSeconds);
        }
    }

    /// <summary>A giant's blow: the struck unit is knocked away from it.</summary>
    public static void Strike(BaseModel giant, BaseModel struck)
    {
        Vec3 away = struck.Transform.Position - giant.Transform.Position;
        away.y = 0f;
        float d = away.Magnitude;
        Vec3 heading = d > 1e-3f ? away / d : giant.direction;
        struck.Shove(heading * StrikeShove, ShoveSeconds);
    }
}
