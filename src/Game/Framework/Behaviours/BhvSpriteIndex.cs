/*
 * Keeps a clamped index and pushes the matching sprite to the renderer, both on Awake and on each
 * change.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Shows one sprite of a fixed list, by index.</summary>
public sealed class BhvSpriteIndex : Behaviour
{
    public List<Sprite?> sprites = new();
    [SerializeField] private int index;
    [NonSerialized] private SpriteRenderer? spriteRenderer;

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        Show();
    }

    public int Index
    {
        get => index;
        set
        {
            if (sprites.Count == 0) return;
            index = Math.Clamp(value, 0, sprites.Count - 1);
            Show();
        }
    }

    private void Show()
    {
        // Before Awake there is no renderer yet, so a new index is only stored and Awake shows it.
        if (spriteRenderer == null || sprites.Count == 0) return;
        spriteRenderer.sprite = index < sprites.Count ? sprites[index] : null;
    }
}
