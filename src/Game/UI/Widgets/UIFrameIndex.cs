using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Shows one of a list of pictures on an image by index (clamped to the list); its native size unless locked.</summary>
public sealed class UIFrameIndex : Behaviour, IUIIndex
{
    public List<Sprite?> sprites = new();

    /// <summary>The image that shows the pictures; this object's own when unset.</summary>
    public Image? targetImage;
    public bool lockedSize;
    [SerializeField] private int _index;

    public int index
    {
        get => _index;
        set
        {
            _index = Math.Max(0, Math.Min(value, sprites.Count - 1));
            if (_index >= sprites.Count) return;
            Sprite? sprite = sprites[_index];
            Image? image = targetImage.IsValid() ? targetImage : GetComponent<Image>();
            if (sprite == null || image == null) return;
            image.sprite = sprite;
            if (!lockedSize) image.SetNativeSize();
        }
    }
}
