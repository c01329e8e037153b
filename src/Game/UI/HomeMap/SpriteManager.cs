using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// Hands out sprites from the atlases under "SpriteAtlas/", by atlas and sprite name. Each atlas is loaded once
/// and each sprite taken from it once; the copies the atlas hands out lose their "(Clone)" suffix here.
/// </summary>
public sealed class SpriteManager : SingletonComponent<SpriteManager>
{
    public const string AtlasFolder = "SpriteAtlas/";
    private const string CloneSuffix = "(Clone)";

    [NonSerialized] public readonly Dictionary<string, SpriteAtlas> dictAtlasMap = new(StringComparer.Ordinal);
    [NonSerialized] public readonly Dictionary<string, Dictionary<string, Sprite>> dictSpriteMap = new(StringComparer.Ordinal);

    /// <summary>The named sprite of the named atlas (see <c>SpriteAtlasName</c>); null, and nothing cached, when either is missing.</summary>
    public Sprite? GetSprite(string atlasName, string spriteName)
    {
        if (dictAtlasMap.TryGetValue(atlasName, out SpriteAtlas? atlas))
        {
            Dictionary<string, Sprite> cache = dictSpriteMap[atlasName];
            if (cache.TryGetValue(spriteName, out Sprite? cached)) return cached;
            Sprite? taken = Take(atlas, spriteName);
            if (taken != null) cache[spriteName] = taken;
            return taken;
        }

        atlas = Resources.Load<SpriteAtlas>(AtlasFolder + atlasName);
        if (atlas == null) return null;
        Sprite? sprite = Take(atlas, spriteName);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (sprite != null) sprites[spriteName] = sprite;
        dictAtlasMap[atlasName] = atlas;
        dictSpriteMap[atlasName] = sprites;
        return sprite;
    }

    private static Sprite? Take(SpriteAtlas atlas, string spriteName)
    {
        Sprite? sprite = atlas.GetSprite(spriteName);
        if (sprite == null) return null;
        return sprite.Name.EndsWith(CloneSuffix, StringComparison.Ordinal) ? sprite.CopyAs(sprite.Name[..^CloneSuffix.Length]) : sprite;
    }
}
