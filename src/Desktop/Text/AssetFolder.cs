namespace CannonSquad.Desktop;

/// <summary>
/// Finds the game's assets: the copy beside the program (the build copies assets/ there) or, failing that, the
/// repository's assets/ folder above the program or the working directory.
/// </summary>
public static class AssetFolder
{
    private static readonly Lazy<string?> Root = new(FindRoot);

    /// <summary>The assets folder, or null when none is found.</summary>
    public static string? Path => Root.Value;

    /// <summary>The full path of an asset (relative path with '/'), or null when it does not exist.</summary>
    public static string? Find(string relativePath)
    {
        foreach (string root in Candidates())
        {
            string full = System.IO.Path.Combine(root, relativePath.Replace('/', System.IO.Path.DirectorySeparatorChar));
            if (File.Exists(full)) return full;
        }
        return null;
    }

    private static string? FindRoot() => Candidates().FirstOrDefault();

    private static IEnumerable<string> Candidates()
    {
        var seen = new HashSet<string>();
        foreach (string start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (DirectoryInfo? dir = new(start); dir != null; dir = dir.Parent)
            {
                string assets = System.IO.Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(assets) && seen.Add(assets)) yield return assets;
            }
        }
    }
}
