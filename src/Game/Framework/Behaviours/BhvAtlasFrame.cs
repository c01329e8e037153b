using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Shows a sprite of an atlas on the object's sprite renderer, by name or by a numbered name template.</summary>
public class BhvAtlasFrame : Behaviour
{
    public SpriteAtlas? atlas;
    public Sprite? defaultSprite;
    public string atlasNameTemplate = "*";
    public bool indexMode;
    [SerializeField] private int index;
    public int indexMax = 99999;
    [SerializeField] private string frameName = "";

    /// <summary>Clamped to 0..indexMax; shows the template's name with every "*" replaced by the index.</summary>
    public int Index
    {
        get => index;
        set
        {
            index = Math.Clamp(value, 0, indexMax);
            string name = atlasNameTemplate.Replace("*", index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            frameName = name;
            ShowName(name);
        }
    }

    public string FrameName
    {
        get => frameName;
        set
        {
            frameName = value;
            ShowName(value);
        }
    }

    public void SetRandomIndex(int min, int max) => Index = MyRandom.Range(min, max);

    public void SetRandomFrameName()
    {
        if (atlas == null || atlas.SpriteCount == 0) return;
        Sprite? pick = MyRandom.Array(atlas.GetSprites());
        if (pick != null) FrameName = pick.Name.Replace("(Clone)", "");
    }

    protected void ShowName(string name)
    {
        Sprite? found = atlas?.GetSprite(name);
        if (found == null && defaultSprite != null)
        {
            index = 0;
            return;
        }
        SpriteRenderer? renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.sprite = found;
    }
}
