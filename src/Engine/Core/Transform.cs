namespace CannonSquad.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the hierarchy.
/// World values are cached and recomputed lazily after a local change anywhere above.
/// </summary>
public class Transform : Component
{
    [SerializeField] private Vec3 localPosition;
    [SerializeField] private Quat localRotation = Quat.Identity;
    [SerializeField] private Vec3 localScale = Vec3.One;

    internal Transform? parent;
    internal readonly List<Transform> children = new();

    // Invariant: a dirty transform has only dirty descendants.
    private bool worldDirty = true;
    private Vec3 worldPosition;
    private Quat worldRotation = Quat.Identity;
    private Vec3 worldScale = Vec3.One;

    public Vec3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quat LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.Normalized;
            MarkDirty();
        }
    }

    public Vec3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vec3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quat.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vec3 Position
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldPosition;
        }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quat Rotation
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldRotation;
        }
        set => LocalRotation = parent == null ? value : Quat.Inverse(parent.Rotation) * value;
    }

    public Vec3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>World scale, the product of the scales above (ignoring skew from rotated parents).</summary>
    public Vec3 LossyScale
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldScale;
        }
    }

    public Vec3 Forward
    {
        get => Rotation * Vec3.Forward;
        set => Rotation = Quat.LookRotation(value);
    }

    public Vec3 Right
    {
        get => Rotation * Vec3.Right;
        set => Rotation = Quat.FromToRotation(Vec3.Right, value);
    }

    public Vec3 Up
    {
        get => Rotation * Vec3.Up;
        set => Rotation = Quat.FromToRotation(Vec3.Up, value);
    }

    public void SetPositionAndRotation(Vec3 position, Quat rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vec3 position, Quat rotation)
    {
        localPosition = position;
        localRotation = rotation.Normalized;
        MarkDirty();
    }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in order. The list is live: copy it before changing the hierarchy while looping.</summary>
    public IReadOnlyList<Transform> Children => children;

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: to the root of the active scene, or of its own scene).
    /// With <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || destroyed) return;
        for (Transform? t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {newParent!.Name}");

        Vec3 keepPosition = Position;
        Quat keepRotation = Rotation;
        Vec3 keepScale = LossyScale;
        Transform? oldParent = parent;

        Detach();
        SceneObject so = SceneObject;
        if (newParent != null)
        {
            parent = newParent;
            newParent.children.Add(this);
            Hierarchy.SetScene(this, newParent.SceneObject.scene);
        }
        else
        {
            // A child taken out of its parent becomes a root of the scene it was in.
            so.scene?.roots.Add(so);
        }

        if (worldPositionStays)
        {
            localPosition = parent == null ? keepPosition : parent.InverseTransformPoint(keepPosition);
            localRotation = parent == null ? keepRotation : (Quat.Inverse(parent.Rotation) * keepRotation).Normalized;
            Vec3 ps = parent?.LossyScale ?? Vec3.One;
            localScale = new Vec3(Divide(keepScale.x, ps.x), Divide(keepScale.y, ps.y), Divide(keepScale.z, ps.z));
        }
        else
        {
            KeepLayoutAfterReparent(oldParent);
        }
        MarkDirty();
        EngineWorld.Current.Lifecycle.Sync(so);
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    // Takes this transform out of its parent's children or its scene's roots.
    internal void Detach()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            SceneObject.scene?.roots.Remove(SceneObject);
        }
    }

    public int GetSiblingIndex()
    {
        if (parent != null) return parent.children.IndexOf(this);
        return SceneObject.scene?.roots.IndexOf(SceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (parent != null) Move(parent.children, this, index);
        else if (SceneObject.scene != null) Move(SceneObject.scene.roots, SceneObject, index);
    }

    private static void Move<T>(List<T> list, T item, int index)
    {
        if (!list.Remove(item)) return;
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a descendant by slash path ("Panel/BtnOk"). Inactive children count.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            if (part.Length > 0)
            {
                Transform? next = null;
                foreach (Transform child in current.children)
                {
                    if (part.SequenceEqual(child.SceneObject.Name))
                    {
                        next = child;
                        break;
                    }
                }
                current = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public Vec3 TransformPoint(Vec3 local) => Position + Rotation * Vec3.Scale(LossyScale, local);

    public Vec3 InverseTransformPoint(Vec3 world)
    {
        Vec3 p = Quat.Inverse(Rotation) * (world - Position);
        Vec3 s = LossyScale;
        return new Vec3(Divide(p.x, s.x), Divide(p.y, s.y), Divide(p.z, s.z));
    }

    public Vec3 TransformDirection(Vec3 local) => Rotation * local;

    public Vec3 InverseTransformDirection(Vec3 world) => Quat.Inverse(Rotation) * world;

    public Vec3 TransformVector(Vec3 local) => Rotation * Vec3.Scale(LossyScale, local);

    public void Translate(Vec3 delta, Space relativeTo = Space.Self)
    {
        Position += relativeTo == Space.Self ? Rotation * delta : delta;
    }

    public void Rotate(Vec3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quat q = Quat.Euler(eulerDegrees);
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vec3 axis, float degrees, Space relativeTo = Space.Self) =>
        Rotate(Quat.AngleAxis(degrees, axis), relativeTo);

    private void Rotate(Quat q, Space relativeTo)
    {
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void LookAt(Vec3 worldPoint) => LookAt(worldPoint, Vec3.Up);

    public void LookAt(Vec3 worldPoint, Vec3 worldUp)
    {
        Vec3 dir = worldPoint - Position;
        if (dir.SqrMagnitude > 1e-12f) Rotation = Quat.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vec3.Up);

    internal void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (Transform child in children) child.MarkDirty();
    }

    private void UpdateWorld()
    {
        if (parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldRotation = parent.Rotation * localRotation;
            worldScale = Vec3.Scale(parent.LossyScale, localScale);
            worldPosition = parent.TransformPoint(localPosition);
        }
        worldDirty = false;
    }

    // Called after a move to another parent that kept the local values, so an interface rectangle can
    // keep its place relative to its anchors in the new parent.
    internal virtual void KeepLayoutAfterReparent(Transform? oldParent)
    {
    }

    // Used when a special transform replaces the plain one.
    internal virtual void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        if (parent != null) parent.children[parent.children.IndexOf(old)] = this;
        foreach (Transform child in old.children)
        {
            child.parent = this;
            children.Add(child);
        }
        old.children.Clear();
        old.parent = null;
        MarkDirty();
    }

    // After local values were written behind the setters' back (by a copy), nothing cached can be trusted.
    internal void InvalidateWorld()
    {
        worldDirty = true;
        foreach (Transform child in children) child.InvalidateWorld();
    }
}
