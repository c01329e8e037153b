using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Replay;

/// <summary>
/// Which build of the game is running, as a recording keeps it: the version, a hash of the compiled code (each
/// assembly's module id, which a deterministic build derives from its contents, so any change of code changes it)
/// and a hash of the assets the game reads (tables, segments, settings), which shape a run as much as the code does.
/// </summary>
public static class BuildIdentity
{
    private static readonly Lazy<string> current = new(Make);

    public static string Current => current.Value;

    private static string Make()
    {
        Assembly[] code = [typeof(Application).Assembly, typeof(GameStartup).Assembly, typeof(BuildIdentity).Assembly];
        var ids = new StringBuilder();
        foreach (Assembly assembly in code) ids.Append(assembly.ManifestModule.ModuleVersionId).Append('\n');
        string codeHash = Short(SHA256.HashData(Encoding.UTF8.GetBytes(ids.ToString())));
        return $"{Application.Version} code {codeHash} data {AssetsHash(AssetFolder.Path)}";
    }

    /// <summary>A hash of every file under <paramref name="folder"/> with its path, in a fixed order; "none" without a folder.</summary>
    public static string AssetsHash(string? folder)
    {
        if (folder == null || !Directory.Exists(folder)) return "none";
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        string[] files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).ToArray();
        // Sorted by the '/' path, so the order is the same on every system.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string relative in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(relative + "\n"));
            byte[] contents = File.ReadAllBytes(Path.Combine(folder, relative));
            hash.AppendData(BitConverter.GetBytes((long)contents.Length));
            hash.AppendData(contents);
        }
        return Short(hash.GetHashAndReset());
    }

    private static string Short(byte[] hash) => Convert.ToHexStringLower(hash, 0, 6);
}
