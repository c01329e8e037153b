using System.Globalization;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// Shows a picture of an atlas on its image, by name or by an index put into a name template ("icon_*" at 12
/// shows "icon_12"). A missing picture shows the default picture (and the index goes back to 0) when there is one,
/// else nothing.
/// </summary>
public sealed class UIAtlasFrame : Behaviour, IUIIndex
{
    public const string CloneSuffix = "(Clone)";

    public SpriteAtlas? atlas;
    public Sprite? defaultSprite;
    public string atlasNameTemplate = "*";
    public bool lockedSize;

    // Kept for screens that set it; the index always goes into the template.
    public bool indexMode;
    public int indexMax = 99999;
    [SerializeField] private int _index;
    [SerializeField] private string _frameName = "";
    [NonSerialized] private bool created;

    public int index
    {
        get => _index;
        set
        {
            _index = Math.Clamp(value, 0, Math.Max(0, indexMax));
            ShowFrame(atlasNameTemplate.Replace("*", _index.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        }
    }

    /// <summary>The name of the picture asked for last; writing it shows that picture.</summary>
    public string frameName
    {
        get => _frameName;
        set => ShowFrame(value);
    }

    protected override void Awake() => created = true;

    /// <summary>A random index in [min, max); min when the range is empty.</summary>
    public void SetRandomIndex(int min, int max) => index = max > min ? MyRandom.Range(min, max) : min;

    /// <summary>Shows a random picture of the atlas.</summary>
    public void SetRandomFrameName()
    {
        if (atlas == null || atlas.SpriteCount == 0) return;
        Sprite[] all = atlas.GetSprites();
        string name = all[MyRandom.Range(0, all.Length)].Name;
        frameName = name.EndsWith(CloneSuffix, StringComparison.Ordinal) ? name[..^CloneSuffix.Length] : name;
    }

    private void ShowFrame(string name)
    {
        _frameName = name;
        Sprite? sprite = atlas?.GetSprite(name);
        bool found = sprite != null;
        if (!found && defaultSprite != null)
        {
            sprite = defaultSprite;
            _index = 0;
        }
        Image? image = GetComponent<Image>();
        if (image == null) return;
        image.sprite = sprite;
        // A plain image would draw a white box where there is no picture.
        image.Enabled = sprite != null;
        if (found && created && !lockedSize) image.SetNativeSize();
    }
}
