namespace CannonSquad.Engine;

/// <summary>What a store file holds: every entry that reads, and one line for each one that does not.</summary>
internal sealed class StoreFileContent
{
    /// <summary>The format the file says it is in; above <see cref="StoreJson.FormatVersion"/> it is a newer game's.</summary>
    public int Version { get; set; } = StoreJson.FormatVersion;

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>Entries left out, each naming its key and why.</summary>
    public List<string> Problems { get; } = new();
}
