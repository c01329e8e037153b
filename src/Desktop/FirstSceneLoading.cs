using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Builds the game's first scene on a worker while the window opens on the main thread. The worker is lent the
/// world's main thread for as long as it builds, so whatever the scene's code asks of <see cref="MainThread"/> is
/// answered as on the frame loop's thread, and work it posts waits for the first frame; meanwhile the window's thread
/// touches nothing of the world (the drawer takes the font's measures only once the build is done).
/// </summary>
public static class FirstSceneLoading
{
    public static Task Start(EngineWorld world, Action load) => Task.Run(() =>
    {
        using (world.LendMainThread()) load();
    });
}
