using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>Sorts a map layer's pictures into bands of map height, for <see cref="MapChunkCuller"/> to switch on and off.</summary>
public sealed class MapChunks
{
    public const float Height = 4f;

    private readonly Transform layer;
    private readonly Dictionary<int, Transform> bands = new();
    private readonly MapChunkCuller culler;

    public MapChunks(Transform layer, MapChunkCuller culler)
    {
        this.layer = layer;
        this.culler = culler;
    }

    /// <summary>The band node for things standing at map height <paramref name="y"/>; bands are made in the order first asked for.</summary>
    public Transform At(float y)
    {
        int index = (int)MathF.Floor(y / Height);
        if (bands.TryGetValue(index, out Transform? band)) return band;
        band = UiBuilder.Rect(layer, "Chunk" + index, Vec2.Zero);
        bands[index] = band;
        culler.chunks.Add(band);
        culler.chunkBottoms.Add(index * Height);
        return band;
    }
}
