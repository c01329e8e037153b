using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Bot;

/// <summary>
/// Where the bot wants the cannon: sweeping from side to side across its bound (so shots pass through the
/// gates), leaning toward the live spawners; when an enemy comes close to the end line, straight at it, as a
/// player would. An aim error shrinks with skill.
/// </summary>
public sealed class BotAim
{
    public const float SweepSeconds = 3.2f;

    /// <summary>
    /// The aim error of a bot of no skill, in world units either way; it shrinks with the skill missing to the
    /// power 1.2, to none at full skill, so a fair player drifts a little off the gates and a weak one far off.
    /// </summary>
    public const float MaxAimError = 8.5f;
    private Random random = new(1);
    private float phase;
    private float error;
    private float errorClock;

    public void Seed(int seed) => random = new Random(seed);

    /// <summary>
    /// How long one aim error lasts before the hand corrects it: a second at full skill; a weak player's hand stays
    /// off to one side for several seconds, so a whole sweep misses the gates it meant.
    /// </summary>
    public static float ErrorHoldSeconds(float skill) => 1f + 6f * (1f - skill);

    public Vec3 Target(CannonControls cannon, float skill, float deltaTime)
    {
        SceneObject? point = cannon.cannonPoint;
        Vec3 origin = point != null ? point.Transform.Position : cannon.Transform.Position;
        Vec3 right = cannon.Transform.Right;
        float bound = cannon.limitMoveDistance;

        phase += deltaTime / SweepSeconds;
        errorClock -= deltaTime;
        if (errorClock <= 0f)
        {
            errorClock = ErrorHoldSeconds(skill);
            error = (float)(random.NextDouble() * 2.0 - 1.0) * MaxAimError * MathF.Pow(1f - skill, 1.2f);
        }
        float offset;
        if (ClosestThreat(origin, cannon.Transform.Forward, right, ThreatDistance * skill, out float threat)) offset = threat + error;
        else offset = LiveSpawnerOffset(origin, right) * 0.35f + bound * 0.9f * MathF.Sin(phase * MathF.Tau) + error;
        return origin + right * Math.Clamp(offset, -bound, bound);
    }

    /// <summary>
    /// How close to the cannon an enemy must come before a fully skilled bot turns on it; a weaker bot notices later.
    /// Close enough that a skilled player keeps sweeping the gates while enemies are still far up the track: one
    /// that turned on every enemy in sight fed the crowd too little and lost late levels a fair player won.
    /// </summary>
    public const float ThreatDistance = 10f;

    // The sideways offset of the enemy nearest the cannon, when one is within the given distance.
    private static bool ClosestThreat(Vec3 origin, Vec3 forward, Vec3 right, float within, out float offset)
    {
        offset = 0f;
        SpawnManager? spawns = SpawnManager.Instance;
        if (spawns == null) return false;
        float nearest = within;
        bool found = false;
        List<BaseModel> units = spawns.recordNPCList;
        for (int i = 0; i < units.Count; i++)
        {
            BaseModel unit = units[i];
            if (unit.camp != Camp.Enemy || !unit.isPause) continue;
            Vec3 d = unit.Transform.Position - origin;
            float ahead = Vec3.Dot(d, forward);
            if (ahead < 0f || ahead >= nearest) continue;
            nearest = ahead;
            offset = Vec3.Dot(d, right);
            found = true;
        }
        return found;
    }

    // The mean sideways offset of the spawners that stand; zero when none is seen.
    private static float LiveSpawnerOffset(Vec3 origin, Vec3 right)
    {
        CastleControl? castle = CastleControl.Instance;
        if (castle == null || castle.index >= castle.listNodeRecordObj.Count) return 0f;
        float sum = 0f;
        int count = 0;
        foreach (EnemySpawner spawner in castle.listNodeRecordObj[castle.index].m_EnemySpawner)
        {
            if (!spawner.IsValid() || !spawner.SceneObject.ActiveInHierarchy || spawner.Health <= 0) continue;
            sum += Vec3.Dot(spawner.Transform.Position - origin, right);
            count++;
        }
        return count == 0 ? 0f : sum / count;
    }
}
