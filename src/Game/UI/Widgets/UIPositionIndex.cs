using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Moves a target to one of a list of local positions by index (clamped to the list), once it has been created.</summary>
public sealed class UIPositionIndex : Behaviour, IUIIndex
{
    // The name is the one screens already use.
    public List<Vec3> postions = new();

    /// <summary>What moves; this object when unset.</summary>
    public Transform? targetTransform;
    [SerializeField] private int _index;
    [NonSerialized] private bool created;

    public int index
    {
        get => _index;
        set
        {
            if (!created) return;
            _index = Math.Max(0, Math.Min(value, postions.Count - 1));
            if (_index >= postions.Count) return;
            Transform target = targetTransform.IsValid() ? targetTransform : Transform;
            target.LocalPosition = postions[_index];
        }
    }

    protected override void Awake() => created = true;
}
