using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Puts one texture of a fixed list on the shared material of the object's renderer (every user of it changes).</summary>
public sealed class BhvTextureIndex : Behaviour
{
    public List<Texture?> textures = new();
    [SerializeField] private int index;

    public int Index
    {
        get => index;
        set
        {
            index = textures.Count == 0 ? 0 : Math.Clamp(value, 0, textures.Count - 1);
            if (textures.Count == 0) return;
            Material? shared = GetComponent<Renderer>()?.SharedMaterial;
            if (shared != null) shared.MainTexture = textures[index];
        }
    }
}
