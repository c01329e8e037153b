using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>Holds one renderer's own property block, so one material serves every unit while each keeps its clip.</summary>
public sealed class MaterialPropertyBlockController : Behaviour
{
    [NonSerialized] private Renderer? target;
    [NonSerialized] private PropertyBlock? block;

    /// <summary>Writes into the block; the renderer sees it at the next <see cref="Apply"/>.</summary>
    public void SetFloat(string name, float value) => Block().SetFloat(name, value);

    /// <summary>Hands the block to the renderer.</summary>
    public void Apply()
    {
        PropertyBlock values = Block();
        target?.SetPropertyBlock(values);
    }

    // The renderer and the block are found on first use, starting from whatever the renderer already overrides.
    private PropertyBlock Block()
    {
        if (block != null) return block;
        block = new PropertyBlock();
        target = GetComponent<Renderer>();
        target?.GetPropertyBlock(block);
        return block;
    }
}
