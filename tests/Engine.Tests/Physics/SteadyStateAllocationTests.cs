/*
 * Checks that stepping a crowd allocates no managed memory once buffers have grown. Each test
 * first runs warm-up steps, then reads the thread's allocation counter before and after a measured
 * stretch. The steps go through Physics.Simulate directly, so the host's own stepping is not part
 * of the measurement.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

[Collection("Alone")]
public sealed class SteadyStateAllocationTests
{
    // Like the game's units: enemies hear trigger contacts, friends hear collisions.
    private sealed class TriggerListener : Behaviour
    {
        /// <summary>
        /// Counting into a field allocates nothing, so the listeners add no bytes of their own to
        /// the result.
        /// </summary>
        public int enters;

        protected override void OnTriggerEnter(Collider other) => enters++;
    }

    private sealed class CollisionListener : Behaviour
    {
        public int enters;

        protected override void OnCollisionEnter(Collision collision) => enters++;
    }

    [Fact]
    public void CrowdStepping_AllocatesNothingOnceWarm()
    {
        using var host = Build.Host();
        Build.Box("Left", new Vec3(-7.5f, 0f, 0f), new Vec3(1f, 2f, 100f));
        Build.Box("Right", new Vec3(7.5f, 0f, 0f), new Vec3(1f, 2f, 100f));
        Build.Box("Gate", new Vec3(0f, 0f, 0f), new Vec3(14f, 2f, 0.5f), trigger: true);
        var units = new List<(SceneObject unit, float direction)>();
        for (int i = 0; i < 300; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Even units stand at negative z, odd ones at positive z, in rows of 19. Unit 39, for
            // example, gets column 39 / 2 % 19 = 0 and row 39 / 38 = 1, so it stands at x = -6.3,
            // z = 1.7. Both crowds walk towards z = 0 and meet in the gate.
            SceneObject unit = Build.Ball("Unit", new Vec3((i / 2 % 19 - 9) * 0.7f, 0f, side * (1f + i / 38 * 0.7f)), 0.3f);
            SphereCollider trigger = unit.AddComponent<SphereCollider>();
            trigger.radius = 0.4f;
            trigger.isTrigger = true;
            if (side < 0f) unit.AddComponent<CollisionListener>();
            else unit.AddComponent<TriggerListener>();
            units.Add((unit, -side));
        }

        void Step()
        {
            foreach (var (unit, direction) in units) unit.Transform.Position += new Vec3(0f, 0f, direction * 0.06f);
            Physics.Simulate(0.02f);
        }

        // The warm-up lets the crowds meet and the contact storage reach its working size before
        // counting starts.
        for (int i = 0; i < 300; i++) Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this check a scene in which nothing touched would pass as well.
        Assert.True(Physics.ContactCount > 300, $"only {Physics.ContactCount} contacts: the crowds did not meet");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void CrowdWhoseStraysSpreadOutStepByStep_AllocatesNothing()
    {
        using var host = Build.Host();
        var units = new List<SceneObject>();
        for (int i = 0; i < 300; i++)
            units.Add(Build.Ball("Unit", new Vec3(i % 20 * 0.8f, 0f, i / 20 * 0.8f), 0.3f, RigidbodyType.Kinematic));
        // Past the first sort of the bodies, which makes its buffer once.
        for (int i = 0; i < 40; i++) Physics.Simulate(0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Every step one unit strays farther off, so the grid's cells cover a wider rectangle each time.
        for (int i = 0; i < 60; i++)
        {
            // Unit i goes to x = -3(i + 1), from -3 down to -180, while z climbs from 20 to 108.5,
            // so the occupied area grows in both directions.
            units[i].Transform.Position = new Vec3(-3f * (i + 1), 0f, 20f + 1.5f * i);
            Physics.Simulate(0.02f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
