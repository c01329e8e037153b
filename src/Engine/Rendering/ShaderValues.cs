/*
 * Stores shader inputs in four dictionaries, one per value type, so a name is unique only within
 * its type: the same name may hold a float and a colour at once. Setters add or overwrite, and
 * each TryGet method looks only in its own type's dictionary. IsEmpty and Has look across all
 * four, so a further value type would have to be added there and in Clear and CopyFrom.
 */
namespace CannonSquad.Engine;

/// <summary>Named shader inputs (floats, colours, vectors, textures): the storage behind materials and property blocks.</summary>
internal sealed class ShaderValues
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Rgba> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vec4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public bool IsEmpty => floats.Count == 0 && colors.Count == 0 && vectors.Count == 0 && textures.Count == 0;

    public void SetFloat(string name, float value) => floats[name] = value;
    public void SetColor(string name, Rgba value) => colors[name] = value;
    public void SetVector(string name, Vec4 value) => vectors[name] = value;
    /// <summary>
    /// A null texture is stored as an entry, so afterwards Has and TryGetTexture return true for
    /// the name and IsEmpty is false.
    /// </summary>
    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);
    public bool TryGetColor(string name, out Rgba value) => colors.TryGetValue(name, out value);
    public bool TryGetVector(string name, out Vec4 value) => vectors.TryGetValue(name, out value);
    public bool TryGetTexture(string name, out Texture? value) => textures.TryGetValue(name, out value);

    public bool Has(string name) =>
        floats.ContainsKey(name) || colors.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
        vectors.Clear();
        textures.Clear();
    }

    /// <summary>Replaces this set's values by <paramref name="source"/>'s. The dictionaries keep their capacity, so repeated copies allocate nothing.</summary>
    public void CopyFrom(ShaderValues source)
    {
        // Copying a set onto itself must stop here, because Clear would empty the source before it
        // is read.
        if (ReferenceEquals(source, this)) return;
        Clear();
        foreach (KeyValuePair<string, float> kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (KeyValuePair<string, Rgba> kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (KeyValuePair<string, Vec4> kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (KeyValuePair<string, Texture?> kv in source.textures) textures[kv.Key] = kv.Value;
    }
}
