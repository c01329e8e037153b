/*
 * Checks that reset callbacks registered once run again whenever a new TestHost starts a world.
 * Registering alone runs nothing, so the counter stays 0 in the first host. The throwing callback
 * is registered ahead of the counting one, which shows that a failure is logged and the later
 * callback still runs.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

[Collection("Engine")]
public sealed class WorldStaticsTests
{
    [Fact]
    public void RegisteredResets_RunWithEachNewWorld_AndOneThatThrowsIsLoggedWithoutStoppingTheRest()
    {
        SceneObject? remembered;
        int resets = 0;
        bool thrown = false;
        using (new TestHost())
        {
            // Throws once only: the registration outlives this test.
            WorldStatics.Register(() =>
            {
                if (thrown) return;
                thrown = true;
                throw new InvalidOperationException("broken reset");
            });
            WorldStatics.Register(() =>
            {
                remembered = null;
                resets++;
            });
            remembered = new SceneObject("Manager");
            Assert.Equal(0, resets);
        }

        using LogCapture logs = Log.Capture();
        // Log capture must already be on, because the resets run while this host is being created.
        using (new TestHost())
        {
            Assert.Null(remembered);
            Assert.Equal(1, resets);
            Assert.True(logs.Contains("broken reset", LogLevel.Error));
            remembered = new SceneObject("Manager");
        }
        using (new TestHost())
        {
            Assert.Null(remembered);
            Assert.Equal(2, resets);
            Assert.Equal(1, logs.Count(LogLevel.Error));
        }
    }
}
