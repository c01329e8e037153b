using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>
/// Keeps N units alive on the first node, half of each camp: friends come from the cannon's spawn point
/// spread across the track, enemies from in front of the spawners; each runs toward the other camp.
/// </summary>
internal sealed class BenchCrowd
{
    private readonly int n;
    private readonly Transform launcher;
    private readonly Vec3 origin;
    private readonly Vec3 forward;
    private readonly Vec3 right;
    private int placed;

    public BenchCrowd(int n)
    {
        this.n = n;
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
        int friends = spawns.GetNpcCount(Camp.Friend);
        int enemies = spawns.GetNpcCount(Camp.Enemy);
        for (; friends < n / 2; friends++) Place(Camp.Friend, spawns);
        for (; enemies < n - n / 2; enemies++) Place(Camp.Enemy, spawns);
    }

    private void Place(Camp camp, SpawnManager spawns)
    {
        int k = placed++;
        // Spread over the track about as thickly as a big crowd in play: two or three units a square unit.
        float across = (k * 0.618034f % 1f - 0.5f) * 12f;
        float along = (k * 0.381966f % 1f) * 18f;
        along = camp == Camp.Friend ? -6f + along : 34f - along;
        launcher.Position = origin + forward * along + right * across;
        launcher.Rotation = Quat.LookRotation(camp == Camp.Friend ? forward : -forward);
        if (camp == Camp.Friend) spawns.SpawnProjectile(launcher, k % 40 == 0);
        else spawns.SpawnEnemyProjectile(launcher, launcher.Rotation, -forward, k % 30 == 0 ? NPCType.Giant : NPCType.General);
    }
}
