/*
 * Holds plain mutable fields; a new world starts from the default ambient light at intensity 1,
 * with white fog and no skybox.
 */
namespace CannonSquad.Engine;

/// <summary>One world's scene-wide lighting (see <see cref="RenderSettings"/>).</summary>
internal sealed class LightingState
{
    public Rgba AmbientLight = RenderSettings.DefaultAmbientLight;
    public float AmbientIntensity = 1f;
    public Material? Skybox;
    public Rgba FogColor = Rgba.White;
    public float FogStart;
    public float FogEnd;
}
