namespace CannonSquad.Engine;

/// <summary>One world's registered assets, factories and text folders (see <see cref="Resources"/>).</summary>
internal sealed class ResourceTables
{
    public readonly Dictionary<string, object> Loaded = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    public readonly List<string> Folders = new();
}
