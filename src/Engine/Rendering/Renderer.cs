namespace CannonSquad.Engine;

/// <summary>
/// Something the host draws: materials, per-renderer overrides, draw order and shadow flags.
/// Enabled renderers on active objects are listed in <see cref="RenderRegistry"/>.
/// </summary>
public abstract class Renderer : Behaviour, IRegistered
{
    [SerializeField] private Material?[] sharedMaterials = Array.Empty<Material?>();

    public bool castShadows = true;
    public bool receiveShadows = true;

    /// <summary>Higher draws later (on top) among renderers of the same queue.</summary>
    public int sortingOrder;

    // Slots whose material this renderer copied for itself, so it is not copied again.
    private uint ownedSlots;
    private readonly PropertyBlock overrides = new();

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>The first material, shared with whatever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0) sharedMaterials = new Material?[1];
            sharedMaterials[0] = value;
            ownedSlots &= ~1u;
        }
    }

    /// <summary>
    /// This renderer's own first material: on first access the shared one is copied (named "… (Instance)")
    /// and used from then on, so changing it leaves every other user of the shared material alone.
    /// </summary>
    public Material? Material
    {
        get => OwnMaterial(0);
        set => SharedMaterial = value;
    }

    /// <summary>Every material slot, shared. The list is the renderer's own; change it with <see cref="SetSharedMaterials"/>.</summary>
    public IReadOnlyList<Material?> SharedMaterials => sharedMaterials;

    /// <summary>Every material slot, each copied for this renderer on first access as <see cref="Material"/> does.</summary>
    public IReadOnlyList<Material?> Materials
    {
        get
        {
            for (int i = 0; i < sharedMaterials.Length; i++) OwnMaterial(i);
            return sharedMaterials;
        }
    }

    public void SetSharedMaterials(params Material?[] materials)
    {
        sharedMaterials = (Material?[])materials.Clone();
        ownedSlots = 0;
    }

    /// <summary>The overrides last set with <see cref="SetPropertyBlock"/>, for the host to read; change them through that method.</summary>
    public PropertyBlock PropertyOverrides => overrides;

    public bool HasPropertyBlock => !overrides.IsEmpty;

    /// <summary>Copies the block's values into this renderer (null removes every override).</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block == null) overrides.Clear();
        else overrides.CopyFrom(block);
    }

    /// <summary>Fills <paramref name="destination"/> with this renderer's overrides (empty when none were set).</summary>
    public void GetPropertyBlock(PropertyBlock destination) => destination.CopyFrom(overrides);

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The box around what is drawn, in world space.</summary>
    public Bounds Bounds => LocalBounds.TransformedBy(Transform);

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    private protected abstract void Register();

    private protected abstract void Unregister();

    private Material? OwnMaterial(int slot)
    {
        if (slot >= sharedMaterials.Length) return null;
        Material? current = sharedMaterials[slot];
        if (current == null || slot >= 32 || (ownedSlots & (1u << slot)) != 0) return current;
        var copy = new Material(current) { Name = current.Name + " (Instance)" };
        sharedMaterials[slot] = copy;
        ownedSlots |= 1u << slot;
        return copy;
    }
}
