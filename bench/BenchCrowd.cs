using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>
/// Keeps N units alive on the first node, half of each camp: friends come from a zone reaching back from in front
/// of the cannon, enemies from one reaching up the track from the gates, both spread across the track; each runs
/// toward the other camp. The zones' depth is set by the caller: grown with N the crowd keeps one density, held
/// at <see cref="DenseDepth"/> it packs tighter the more units there are, as a jammed fight front does.
/// </summary>
internal sealed class BenchCrowd
{
    /// <summary>The depth of each camp's zone, along the track, that holds 1000 units two or three to a square unit.</summary>
    public const float DenseDepth = 18f;

    // Past this far beyond either zone a unit has run out of the fight (slipped past the spawners, say) and is
    // taken back, so a crowd of one density does not spread ever wider over the measured steps. The dense crowd
    // keeps its strays, as the fixed zones always did, so its figures compare with the earlier ones.
    private const float StrayDistance = 10f;

    private readonly int n;
    private readonly float depth;
    private readonly bool takeBackStrays;
    private readonly Transform launcher;
    private readonly Vec3 origin;
    private readonly Vec3 forward;
    private readonly Vec3 right;
    private int placed;

    public BenchCrowd(int n, float depth, bool takeBackStrays)
    {
        this.n = n;
        this.depth = depth;
        this.takeBackStrays = takeBackStrays;
        SceneObject point = CastleControl.Instance!.GetCannonPoint()!;
        origin = point.Transform.Position;
        forward = point.Transform.Forward;
        right = point.Transform.Right;
        launcher = new SceneObject("BenchLauncher").Transform;
    }

    public int Friends => SpawnManager.Instance!.GetNpcCount(Camp.Friend);

    public int Enemies => SpawnManager.Instance!.GetNpcCount(Camp.Enemy);

    public void TopUp()
    {
        SpawnManager spawns = SpawnManager.Instance!;
        if (takeBackStrays) TakeBackStrays(spawns);
        int friends = spawns.GetNpcCount(Camp.Friend);
        int enemies = spawns.GetNpcCount(Camp.Enemy);
        for (; friends < n / 2; friends++) Place(Camp.Friend, spawns);
        for (; enemies < n - n / 2; enemies++) Place(Camp.Enemy, spawns);
    }

    private void TakeBackStrays(SpawnManager spawns)
    {
        List<BaseModel> units = spawns.recordNPCList;
        float back = 12f - depth - StrayDistance, front = 16f + depth + StrayDistance;
        for (int i = units.Count - 1; i >= 0; i--)
        {
            BaseModel unit = units[i];
            float along = Vec3.Dot(unit.Transform.Position - origin, forward);
            if (along < back || along > front) unit.PutBack(true);
        }
    }

    private void Place(Camp camp, SpawnManager spawns)
    {
        int k = placed++;
        float across = (k * 0.618034f % 1f - 0.5f) * 12f;
        float along = (k * 0.381966f % 1f) * depth;
        // The friends' zone ends 12 in front of the cannon, the enemies' begins 16 in front of it; each reaches back from there.
        along = camp == Camp.Friend ? 12f - depth + along : 16f + depth - along;
        launcher.Position = origin + forward * along + right * across;
        launcher.Rotation = Quat.LookRotation(camp == Camp.Friend ? forward : -forward);
        if (camp == Camp.Friend) spawns.SpawnProjectile(launcher, k % 40 == 0);
        else spawns.SpawnEnemyProjectile(launcher, launcher.Rotation, -forward, k % 30 == 0 ? NPCType.Giant : NPCType.General);
    }
}
