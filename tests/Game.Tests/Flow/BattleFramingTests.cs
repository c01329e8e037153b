using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>
/// What the battle camera frames at every node of the shipped levels: the whole cannon at both ends of its reach,
/// and the node's spawners below the top bar.
/// </summary>
public sealed class BattleFramingTests : IDisposable
{
    private readonly TestHost host = new();

    public BattleFramingTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 6));

    public void Dispose() => host.Dispose();

    // The top of the screen the coin counter, the level bar and the gear take: 230 of 1920.
    private const float TopBarShare = 230f / 1920f;

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(19)]
    public void AtEveryNode_TheCannonStaysOnScreenAtBothEnds_AndTheSpawnersShowBelowTheTopBar(int level)
    {
        GameManager.Instance.Init();
        LevelManager.LevelToPlay = level;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepSeconds(0.6f);
        CastleControl castle = CastleControl.Instance!;
        CannonControls cannon = CannonControls.Instance!;
        Camera camera = Camera.Main!;
        CameraSetDepth rig = camera.GetComponent<CameraSetDepth>()!;

        for (int node = 0; node < castle.listNodeRecordObj.Count; node++)
        {
            castle.index = node;
            Transform point = castle.GetCannonPoint()!.Transform;
            // The pose the travel leaves the camera and the cannon in.
            float heading = TbGameNodeInfo.Map1[node].rotate.y;
            camera.Transform.SetPositionAndRotation(point.Position + Vec3.Up * rig.distanceUp - point.Forward * rig.distanceAway,
                Quat.Euler(rig.cameraRotateX, heading, 0f));
            cannon.Transform.Rotation = Quat.Euler(0f, heading, 0f);
            cannon.InitBounds();
            foreach (float side in new[] { -1f, 1f })
            {
                cannon.Transform.Position = point.Position + cannon.Transform.Right * (side * cannon.limitMoveDistance);
                // The body and its wheels, and the charge icons above it; the muzzle flash may flare past the edge,
                // and the soft shadow on the road fade out past it.
                foreach (MeshRenderer part in cannon.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    if (part.SceneObject.Name != PropShadow.Name) AssertOnScreen(camera, part, $"level {level} node {node} side {side}: {part.SceneObject.Name}");
                AssertOnScreen(camera, cannon.chargeIcon!, $"level {level} node {node} side {side}: the charge icon");
                AssertOnScreen(camera, cannon.finishChargeIcon!, $"level {level} node {node} side {side}: the full-charge icon");
            }
            foreach (EnemySpawner spawner in castle.listNodeRecordObj[node].m_EnemySpawner)
            {
                Vec3 counter = camera.WorldToScreenPoint(spawner.txtIconComponent!.Transform.Position);
                Assert.True(counter.y < Screen.Height * (1f - TopBarShare), $"level {level} node {node}: a spawner's counter at {counter.y} of {Screen.Height} is under the top bar");
                Assert.InRange(counter.x, 0f, Screen.Width);
            }
        }
    }

    // Every corner of the part's own box, turned with it (a world-aligned box would overstate a turned cannon).
    private static void AssertOnScreen(Camera camera, Renderer part, string what)
    {
        Bounds b = part.LocalBounds;
        for (int corner = 0; corner < 8; corner++)
        {
            Vec3 p = new(corner % 2 == 0 ? b.Min.x : b.Max.x, (corner / 2) % 2 == 0 ? b.Min.y : b.Max.y, corner / 4 == 0 ? b.Min.z : b.Max.z);
            Vec3 screen = camera.WorldToScreenPoint(part.Transform.TransformPoint(p));
            Assert.True(screen.x >= 0f && screen.x <= Screen.Width && screen.y >= 0f && screen.y <= Screen.Height, $"{what} reaches {screen} off the screen");
        }
    }
}
