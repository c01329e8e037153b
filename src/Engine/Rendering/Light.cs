namespace CannonSquad.Engine;

/// <summary>A light the host shades lit materials with. A directional light shines along its forward axis.</summary>
public sealed class Light : Behaviour, IRegistered
{
    public LightType type = LightType.Directional;
    public Rgba color = Rgba.White;
    public float intensity = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float range = 10f;

    public bool castShadows;

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => RenderRegistry.Add(this);

    protected override void OnDisable() => RenderRegistry.Remove(this);
}
