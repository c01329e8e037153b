namespace CannonSquad.Engine.Tests.Particles;

/// <summary>Makes effects whose settings are in place before they first play.</summary>
internal static class Effects
{
    public static ParticleEffect Make(Action<ParticleEffect> setup, string name = "fx", Transform? parent = null)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        if (parent != null) o.Transform.SetParent(parent, false);
        var effect = o.AddComponent<ParticleEffect>();
        effect.shape = ParticleShape.Point;
        setup(effect);
        o.SetActive(true);
        return effect;
    }
}
