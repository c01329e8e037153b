namespace CannonSquad.Engine;

/// <summary>One world's physics settings and layer table (see <see cref="Physics"/> and <see cref="LayerMask"/>).</summary>
internal sealed class PhysicsSettings
{
    public readonly uint[] IgnoredLayers = new uint[32];
    public readonly string?[] LayerNames = LayerMask.BuiltInNames();
    public bool QueriesHitTriggers = true;
    public int SolverIterations = 4;
    public float CellSize = 1f;
    public float ContactOffset = 0.01f;
    public float TeleportDistance = 2f;

    /// <summary>For tests: look at every pair in every pass, as if nothing ever settled.</summary>
    public bool LookAtEveryPair;

    /// <summary>
    /// Below this many proxies a search takes a few dozen microseconds and waking helpers would cost more; from
    /// 600 units on the helpers save a tenth of a millisecond and more a step. Tests lower it to check that the
    /// chunked search finds what one thread does.
    /// </summary>
    public int ParallelFromEntries = 512;

    public bool LayersIgnored(int layer1, int layer2) => (IgnoredLayers[layer1] & (1u << layer2)) != 0;
}
