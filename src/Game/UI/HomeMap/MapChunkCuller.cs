using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Keeps only the bands of the map near the camera's view switched on, so the screen draws the few hundred
/// pictures it shows rather than the thousands of the whole map. Each band is a node holding what stands in it.
/// </summary>
public sealed class MapChunkCuller : Behaviour
{
    public HomeMapCamera? mapCamera;
    public List<Transform> chunks = new();

    /// <summary>The lowest map y of each chunk's band; every band is <see cref="chunkHeight"/> high.</summary>
    public List<float> chunkBottoms = new();
    public float chunkHeight = 4f;

    /// <summary>How far from the camera, up or down, a band must reach to be shown (half the screen and what pokes out of a band).</summary>
    public float reach = 12.5f;

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (mapCamera == null) return;
        float y = mapCamera.Transform.LocalPosition.y;
        for (int i = 0; i < chunks.Count; i++)
        {
            float bottom = chunkBottoms[i];
            bool near = bottom <= y + reach && bottom + chunkHeight >= y - reach;
            if (chunks[i].SceneObject.ActiveSelf != near) chunks[i].SceneObject.SetActive(near);
        }
    }
}
