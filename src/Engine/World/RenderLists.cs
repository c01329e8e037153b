namespace CannonSquad.Engine;

/// <summary>One world's enabled cameras, renderers, lights and particle effects (see <see cref="RenderRegistry"/>).</summary>
internal sealed class RenderLists
{
    public readonly List<Camera> Cameras = new();
    public readonly List<Camera> CamerasByDepth = new();
    public readonly RegisteredList<MeshRenderer> MeshRenderers = new();
    public readonly RegisteredList<SpriteRenderer> SpriteRenderers = new();
    public readonly RegisteredList<Light> Lights = new();
    public readonly RegisteredList<ParticleEffect> ParticleEffects = new();
}
