/*
 * Walks up from the test's base directory to the folder holding the solution file, and builds the
 * font's path from it.
 */
namespace CannonSquad.Desktop.Tests;

/// <summary>Finds the repository's files from the test's output folder.</summary>
public static class RepositoryFiles
{
    public static string Root
    {
        get
        {
            // Parent is null above the top folder, which ends the loop and leads to the throw.
            for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "CannonSquad.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("CannonSquad.sln not found above " + AppContext.BaseDirectory);
        }
    }

    public static string ShippedFont => Path.Combine(Root, "assets", "fonts", "NotoSansCJKsc-Bold-subset.otf");
}
