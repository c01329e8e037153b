namespace CannonSquad.Engine;

/// <summary>Sprites packed together, found by name. Each sprite handed out is a copy named with "(Clone)".</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public SpriteAtlas(string name, IEnumerable<Sprite> contents)
    {
        Name = name;
        foreach (Sprite s in contents)
        {
            if (sprites.TryAdd(s.Name, s)) order.Add(s.Name);
        }
    }

    public int SpriteCount => order.Count;

    /// <summary>A copy of the named sprite, or null when the atlas has none of that name.</summary>
    public Sprite? GetSprite(string name) =>
        sprites.TryGetValue(name, out Sprite? s) ? s.CopyAs(name + "(Clone)") : null;

    /// <summary>Copies of every sprite, in the atlas's order.</summary>
    public Sprite[] GetSprites() => order.Select(n => sprites[n].CopyAs(n + "(Clone)")).ToArray();

    public bool Contains(string name) => sprites.ContainsKey(name);
}
