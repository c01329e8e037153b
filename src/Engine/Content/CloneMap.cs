namespace CannonSquad.Engine;

/// <summary>Pairs each object of a copied tree with its copy, so references inside the tree can follow.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject source, EngineObject copy) => map[source] = copy;

    public EngineObject this[EngineObject source] => map[source];

    /// <summary>The copy of <paramref name="source"/> when it was part of the copied tree, else itself.</summary>
    public T Remap<T>(T source) where T : EngineObject =>
        map.TryGetValue(source, out EngineObject? copy) ? (T)copy : source;

    public bool Contains(EngineObject source) => map.ContainsKey(source);
}
