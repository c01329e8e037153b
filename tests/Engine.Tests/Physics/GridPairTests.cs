namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>
/// The grid finds every overlapping pair of small shapes packed several to a cell, whether its cells lie in one
/// rectangle or are hashed (a far-off ball spreads them too wide for a rectangle), on one thread or in chunks.
/// </summary>
public sealed class GridPairTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void SmallTriggersPackedIntoFewCells_EachOverlapEntersOnce(bool scattered, bool searchedInChunksOnHelpers)
    {
        int parallelFrom = SpatialHash.ParallelFromEntries;
        if (searchedInChunksOnHelpers) SpatialHash.ParallelFromEntries = 0;
        try
        {
            using var host = Build.Host();
            var random = new Random(7);
            var balls = new List<SceneObject>();
            var recorders = new List<ContactRecorder>();
            for (int i = 0; i < 300; i++)
            {
                // Radii from 0.05 to 0.25 over a 4 x 4 patch of cells: a dozen and more to a cell, few touching.
                var position = new Vec3((float)random.NextDouble() * 4f, 0f, (float)random.NextDouble() * 4f);
                SceneObject ball = Build.Ball("B" + i, position, 0.05f + (float)random.NextDouble() * 0.2f, RigidbodyType.Kinematic, trigger: true);
                balls.Add(ball);
                recorders.Add(Build.Recorder(ball));
            }
            if (scattered) Build.Ball("Far", new Vec3(5000f, 0f, -5000f), 0.1f, RigidbodyType.Kinematic, trigger: true);

            host.Step();

            for (int i = 0; i < balls.Count; i++)
            {
                var expected = new List<string>();
                for (int j = 0; j < balls.Count; j++)
                {
                    if (i == j) continue;
                    float reach = balls[i].GetComponent<SphereCollider>()!.radius + balls[j].GetComponent<SphereCollider>()!.radius;
                    if (Vec3.Distance(balls[i].Transform.Position, balls[j].Transform.Position) < reach) expected.Add("TriggerEnter:B" + j);
                }
                Assert.Equal(expected.Order(), recorders[i].events.Order());
            }
        }
        finally
        {
            SpatialHash.ParallelFromEntries = parallelFrom;
        }
    }
}
