/*
 * Checks that layers decide which objects touch, and that layer names and masks convert both ways.
 * The contact tests set an ignored pair after opening a host, put objects on layers and step, then
 * read positions and the recorders. The remaining tests question the layer matrix and the names
 * directly, without stepping.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

public sealed class LayerTests
{
    /// <summary>
    /// The pair 8 and 9 is ignored whichever side has which layer. Layer 8 with itself and 0 with 9
    /// show that neither layer is switched off as a whole.
    /// </summary>
    [Theory]
    [InlineData(8, 9, true)]
    [InlineData(9, 8, true)]
    [InlineData(8, 8, false)]
    [InlineData(0, 9, false)]
    public void IgnoredLayerPair_NeitherTriggersNorPushes(int unitLayer, int wallLayer, bool ignored)
    {
        using var host = Build.Host();
        Physics.IgnoreLayerCollision(8, 9);
        SceneObject wall = Build.Box("Wall", Vec3.Zero, new Vec3(4f, 2f, 1f));
        SceneObject gate = Build.Box("Gate", new Vec3(10f, 0f, 0f), new Vec3(4f, 2f, 1f), trigger: true);
        wall.Layer = gate.Layer = wallLayer;
        // The ball overlaps the wall by 0.4: half the wall plus the radius is 1, and it starts at
        // 0.6. Solved, it ends at 1; ignored, it stays where it is.
        SceneObject pushed = Build.Ball("Pushed", new Vec3(0f, 0f, 0.6f), 0.5f);
        SceneObject passer = Build.Ball("Passer", new Vec3(10f, 0f, 0f), 0.5f);
        pushed.Layer = passer.Layer = unitLayer;
        ContactRecorder onGate = Build.Recorder(gate), onWall = Build.Recorder(wall);

        host.Step(2);

        Assert.Equal(ignored ? 0.6f : 1f, pushed.Transform.Position.z, 3);
        Assert.Equal(ignored ? 0 : 1, onGate.Count("TriggerEnter:Passer"));
        Assert.Equal(ignored ? 0 : 1, onWall.Count("CollisionEnter:Pushed"));
    }

    [Fact]
    public void Matrix_IsSymmetric_CanBeUndone_AndIsClearedByAFreshWorld()
    {
        using (Build.Host())
        {
            Assert.False(Physics.GetIgnoreLayerCollision(3, 5));
            Physics.IgnoreLayerCollision(3, 5);
            Assert.True(Physics.GetIgnoreLayerCollision(5, 3));
            Assert.False(Physics.GetIgnoreLayerCollision(3, 3));
            Physics.IgnoreLayerCollision(5, 3, false);
            Assert.False(Physics.GetIgnoreLayerCollision(3, 5));
            // Left set on purpose when this host is disposed, so that the next one can show it
            // starts with a clean matrix.
            Physics.IgnoreLayerCollision(31, 0);
        }
        using (Build.Host())
        {
            Assert.False(Physics.GetIgnoreLayerCollision(31, 0));
        }
    }

    /// <summary>
    /// Valid layers are 0 to 31. The bad value is passed first to one method and second to the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayerOutOfRange_Throws(int layer)
    {
        using var host = Build.Host();
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(layer, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.GetIgnoreLayerCollision(0, layer));
    }

    /// <summary>
    /// Nothing moves here: the two steps give enter and stay, and the layer change alone makes the
    /// third give an exit.
    /// </summary>
    [Fact]
    public void ChangingAnObjectsLayer_EndsTheContactAtTheNextStep()
    {
        using var host = Build.Host();
        Physics.IgnoreLayerCollision(8, 9);
        SceneObject zone = Build.Ball("Zone", Vec3.Zero, 2f, body: null, trigger: true);
        zone.Layer = 9;
        SceneObject unit = Build.Ball("Unit", Vec3.Zero, 0.3f);
        ContactRecorder rec = Build.Recorder(zone);
        host.Step(2);

        unit.Layer = 8;
        host.Step(1);

        Assert.Equal(new[] { "TriggerEnter:Unit", "TriggerStay:Unit", "TriggerExit:Unit" }, rec.events);
    }

    [Fact]
    public void LayerNames_GiveMasks()
    {
        using var host = Build.Host();
        LayerMask.SetLayerName(8, "Friend");
        LayerMask.SetLayerName(9, "Enemy");

        // The unknown name adds no bit and does not throw: 256 | 512 = 768. NameToLayer answers -1
        // for it instead.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Friend", "Enemy", "NoSuchLayer"));
        Assert.Equal(9, LayerMask.NameToLayer("Enemy"));
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        Assert.Equal("Friend", LayerMask.LayerToName(8));
        LayerMask mask = 1 << 8;
        Assert.Equal(256, (int)mask);
    }
}
