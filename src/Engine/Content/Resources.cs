using System.Collections.Immutable;

namespace CannonSquad.Engine;

/// <summary>
/// Finds resources by slash path: templates (built once by their registered builder), assets registered
/// by the game, and text files under the folders added with <see cref="AddFolder"/> (by path without extension).
/// A missing resource is null; callers decide what to log.
/// </summary>
public static class Resources
{
    private static readonly ImmutableArray<string> TextExtensions = [".csv", ".txt", ".json", ".bytes"];

    private static Dictionary<string, object> Loaded => EngineWorld.Current.Resources.Loaded;
    private static Dictionary<string, Func<object>> Factories => EngineWorld.Current.Resources.Factories;
    private static List<string> Folders => EngineWorld.Current.Resources.Folders;

    /// <summary>Registers a ready asset (a material, a clip, a data object).</summary>
    public static void Register(string path, object asset) => Loaded[Normalize(path)] = asset ?? throw new ArgumentNullException(nameof(asset));

    /// <summary>Registers an asset made on first load, then kept.</summary>
    public static void RegisterFactory(string path, Func<object> factory)
    {
        string key = Normalize(path);
        Loaded.Remove(key);
        Factories[key] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    /// <summary>Registers a template: the builder makes its tree once, outside every scene, on first load.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        RegisterFactory(path, () =>
        {
            using (TemplateScope.Begin()) return builder();
        });
    }

    public static void RegisterText(string path, string text) => Register(path, new TextAsset(LastPart(Normalize(path)), text));

    /// <summary>Adds a folder whose text files load as <see cref="TextAsset"/>s by their path without extension.</summary>
    public static void AddFolder(string directory)
    {
        string full = Path.GetFullPath(directory);
        if (!Folders.Contains(full)) Folders.Add(full);
    }

    public static bool Exists(string path) => Load<object>(path) != null;

    /// <summary>The resource at <paramref name="path"/> as a T, or null. A template loads as its root object or as a component of it.</summary>
    public static T? Load<T>(string path) where T : class
    {
        object? asset = Find(Normalize(path));
        return asset switch
        {
            null => null,
            T t => t,
            SceneObject so when typeof(Component).IsAssignableFrom(typeof(T)) => so.GetComponent<T>(),
            _ => null,
        };
    }

    /// <summary>Every registered resource of type T whose path is under <paramref name="folder"/>, by path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalize(folder);
        if (prefix.Length > 0) prefix += "/";
        var keys = Loaded.Keys.Concat(Factories.Keys).Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Distinct().OrderBy(k => k, StringComparer.Ordinal);
        var result = new List<T>();
        foreach (string key in keys)
            if (Load<T>(key) is { } t) result.Add(t);
        return result;
    }

    private static object? Find(string key)
    {
        if (Loaded.TryGetValue(key, out object? asset)) return asset;
        if (Factories.TryGetValue(key, out Func<object>? factory))
        {
            object made = factory();
            Loaded[key] = made;
            return made;
        }
        string? file = FindFile(key);
        if (file == null) return null;
        var text = new TextAsset(LastPart(key), File.ReadAllText(file));
        Loaded[key] = text;
        return text;
    }

    private static string? FindFile(string key)
    {
        if (key.Length == 0 || key.Contains("..", StringComparison.Ordinal)) return null;
        foreach (string folder in Folders)
        {
            foreach (string ext in TextExtensions)
            {
                string candidate = Path.Combine(folder, key + ext);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static string LastPart(string key)
    {
        int slash = key.LastIndexOf('/');
        return slash < 0 ? key : key[(slash + 1)..];
    }
}
