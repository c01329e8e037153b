using System.Text.Json;
using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Finds the segment files under assets/Segments ("GameNode/Grass/G01.json" and so on), checks each once, and
/// registers every sound one as a template at its path without the extension. A file with a mistake is reported
/// once, with the file, the field and the reason, and is not registered.
/// </summary>
public static class SegmentLibrary
{
    public const string Folder = "Segments";
    public const string GameNodeFolder = "GameNode";
    public const string EndNodeFolder = "EndNode";
    public const string WaterFolder = "Water";
    public const string SandFolder = "Sand";

    /// <summary>The longest segment file read, in bytes; the shipped ones are about two kilobytes.</summary>
    public const long MaxFileLength = 1024 * 1024;

    /// <summary>Registers every sound segment under <paramref name="assetsDir"/>; returns the paths registered.</summary>
    public static List<string> Register(string assetsDir)
    {
        var registered = new List<string>();
        string root = Path.Combine(assetsDir, Folder);
        if (!Directory.Exists(root))
        {
            Log.Warning($"There are no track segments: {root} is missing");
            return registered;
        }
        foreach (string file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string path = Path.GetRelativePath(root, file).Replace('\\', '/');
            path = path[..^".json".Length];
            SegmentData? data = Read(file, path);
            if (data == null) continue;
            bool endNode = path.StartsWith(EndNodeFolder + "/", StringComparison.Ordinal);
            string name = Path.GetFileNameWithoutExtension(file);
            TerrainStyle style = StyleOf(path);
            Resources.RegisterTemplate(path, () => SegmentBuilder.Build(name, data, endNode ? NodeType.ENDNODE : NodeType.NODE, style));
            registered.Add(path);
        }
        return registered;
    }

    /// <summary>The scenery a segment stands in, from its style folder ("GameNode/Sand/…"); grass for any other.</summary>
    public static TerrainStyle StyleOf(string path)
    {
        if (path.Contains("/" + WaterFolder + "/", StringComparison.Ordinal)) return TerrainStyle.Water;
        if (path.Contains("/" + SandFolder + "/", StringComparison.Ordinal)) return TerrainStyle.Sand;
        return TerrainStyle.Grass;
    }

    /// <summary>The checked segment, or null after one error line naming the file and what is wrong.</summary>
    public static SegmentData? Read(string file, string path)
    {
        bool endNode = path.StartsWith(EndNodeFolder + "/", StringComparison.Ordinal);
        if (!endNode && !path.StartsWith(GameNodeFolder + "/", StringComparison.Ordinal))
        {
            Log.Error($"Segment {file}: path: a segment lies under {GameNodeFolder}/ or {EndNodeFolder}/");
            return null;
        }
        SegmentData? data;
        try
        {
            long length = new FileInfo(file).Length;
            if (length > MaxFileLength)
            {
                Log.Error($"Segment {file}: file: {length} bytes, more than the {MaxFileLength} a segment file may have");
                return null;
            }
            data = SegmentReader.Read(File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Segment {file}: {(e is JsonException j && j.Path != null ? j.Path : "file")}: {e.Message}");
            return null;
        }
        if (data == null)
        {
            Log.Error($"Segment {file}: file: empty");
            return null;
        }
        List<string> problems = SegmentFormat.Check(data, endNode);
        if (problems.Count == 0) return data;
        Log.Error($"Segment {file}: " + string.Join("; ", problems));
        return null;
    }
}
