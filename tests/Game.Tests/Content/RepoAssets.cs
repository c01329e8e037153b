/*
 * Climbs from the test's output directory to the nearest ancestor whose assets folder contains a
 * Tables folder, so an unrelated assets folder is passed over, and throws when no ancestor is
 * left.
 */
namespace CannonSquad.Game.Tests.Content;

/// <summary>The repository's assets folder, found above the test's build output.</summary>
public static class RepoAssets
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "Tables"))) return candidate;
        }
        throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
    }
}
