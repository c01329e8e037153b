using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A number shown with sprite digits ("0"–"9", "x"), centred on its object: gates, blocks, boxes, spawners.</summary>
public sealed class TxtIcon : Behaviour
{
    public const string AtlasPath = "SpriteAtlas/" + SpriteAtlasName.txtIconAtlas;
    private const string CloneSuffix = "(Clone)";

    public float iconWidth = 1f;
    public float scale = 1f;
    public string strValue = "x10";
    public List<SpriteRenderer> listImg = new();

    [NonSerialized] private SpriteAtlas? atlas;
    // The atlas hands out a new copy per request; a counter that changes on every hit reuses its own.
    [NonSerialized] private Dictionary<char, Sprite?>? spriteCache;

    public string strTxt
    {
        get => strValue;
        set
        {
            strValue = value;
            RefreshIcon();
        }
    }

    /// <summary>Lays out one image per character of <see cref="strValue"/>, reusing the images it already has.</summary>
    public void RefreshIcon()
    {
        string text = strValue ?? "";
        int n = text.Length;
        for (int i = n; i < listImg.Count; i++) listImg[i].SceneObject.SetActive(false);
        for (int i = 0; i < n && i < listImg.Count; i++) listImg[i].SceneObject.SetActive(true);

        float step = iconWidth * scale;
        float offset = n % 2 == 1 ? step * ((n - 1) / 2) : step * (n / 2) - step / 2f;
        for (int i = 0; i < n; i++)
        {
            SpriteRenderer image = i < listImg.Count ? listImg[i] : AddImage();
            char c = text[i];
            if (image.sprite == null || !IsSpriteOf(image.sprite.Name, c))
            {
                image.sprite = SpriteOf(c);
                // Digits keep their own size: the atlas cells are all alike.
                image.drawMode = SpriteDrawMode.Simple;
            }
            image.Transform.LocalPosition = new Vec3(step * i - offset, 0f, 0f);
        }
    }

    private SpriteRenderer AddImage()
    {
        var o = new SceneObject("TxtIcon");
        o.Transform.SetParent(Transform, false);
        o.Transform.LocalScale = new Vec3(scale, scale, scale);
        o.Transform.LocalRotation = Quat.Identity;
        o.Layer = SceneObject.Layer;
        SpriteRenderer image = o.AddComponent<SpriteRenderer>();
        listImg.Add(image);
        return image;
    }

    private Sprite? SpriteOf(char c)
    {
        spriteCache ??= new Dictionary<char, Sprite?>();
        if (spriteCache.TryGetValue(c, out Sprite? sprite)) return sprite;
        sprite = Atlas()?.GetSprite(CharNames.Of(c));
        spriteCache[c] = sprite;
        return sprite;
    }

    private SpriteAtlas? Atlas()
    {
        if (atlas != null) return atlas;
        atlas = Resources.Load<SpriteAtlas>(AtlasPath);
        if (atlas == null) Log.Warning("TxtIcon: no sprite atlas at " + AtlasPath);
        return atlas;
    }

    // Atlas sprites come out as copies named "<name>(Clone)"; the name before the suffix is the character.
    private static bool IsSpriteOf(string spriteName, char c)
    {
        if (spriteName.Length == 0 || spriteName[0] != c) return false;
        return spriteName.Length == 1 || spriteName.AsSpan(1).SequenceEqual(CloneSuffix);
    }
}
