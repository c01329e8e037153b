/*
 * Copying runs in two passes. CopyTree first builds the whole tree with unfilled components,
 * noting each original and its copy in a CloneMap and a pair list; only then does CopyFields fill
 * them, so a reference finds its copy wherever in the tree it points. AfterClone follows once
 * every field is set, and last the root is hung under a parent or in the active scene. The map and
 * list belong to one call, while the reflected field lists are cached per type for all calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace CannonSquad.Engine;

/// <summary>
/// Deep-copies scene-object trees. Every component is copied field by field (public fields and fields
/// marked <see cref="SerializeFieldAttribute"/>, but not those marked <see cref="NonSerializedAttribute"/>);
/// references to objects inside the copied tree are pointed at their copies, other references are kept.
/// Lists, arrays and [Serializable] plain classes are copied too, so copies do not share them.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Instantiate(SceneObject original, Transform? parent, bool worldPositionStays, Vec3? position, Quat? rotation) =>
        Instantiate(original, parent, worldPositionStays, position, rotation, out _);

    public static SceneObject Instantiate(SceneObject original, Transform? parent, bool worldPositionStays, Vec3? position, Quat? rotation, out CloneMap map)
    {
        if (!original.IsValid()) throw new ArgumentException("Cannot copy a destroyed object", nameof(original));
        map = new CloneMap();
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject copy;
        // The open scope keeps the half-built objects out of every scene until their fields are
        // filled.
        using (TemplateScope.Begin())
        {
            copy = CopyTree(original, null, map, pairs);
        }
        copy.Name = original.Name + "(Clone)";
        foreach (var (source, target) in pairs) CopyFields(source, target, map);
        // A separate loop, so that AfterClone on one component can rely on the fields of all the
        // others being copied already.
        foreach (var (source, target) in pairs) target.AfterClone(source, map);
        copy.Transform.InvalidateWorld();

        Vec3 worldPos = original.Transform.Position;
        Quat worldRot = original.Transform.Rotation;
        if (parent != null)
        {
            copy.Transform.parent = parent;
            parent.children.Add(copy.Transform);
            Hierarchy.SetScene(copy.Transform, parent.SceneObject.scene);
            copy.Transform.KeepLayoutAfterReparent(original.Transform.Parent);
            if (worldPositionStays)
            {
                copy.Transform.Position = worldPos;
                copy.Transform.Rotation = worldRot;
            }
            copy.Transform.InvalidateWorld();
            // An explicit position or rotation is set after the kept world pose and so wins over
            // it.
            if (position.HasValue) copy.Transform.Position = position.Value;
            if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
            // Comes last, so the lifecycle meets the copy with its final parent, scene and pose.
            EngineWorld.Current.Lifecycle.Sync(copy);
        }
        else
        {
            copy.Transform.KeepLayoutAfterReparent(original.Transform.Parent);
            if (position.HasValue) copy.Transform.Position = position.Value;
            if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
            // The scope opened above is closed by now, so the depth is the caller's own. In
            // ordinary play it went 0, 1, 0 and the copy joins the active scene; inside a template
            // builder it went 1, 2, 1 and the copy stays outside.
            if (SceneObject.templateDepth == 0) Hierarchy.AttachRoot(copy, SceneManager.ActiveScene);
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, CloneMap map, List<(Component, Component)> pairs)
    {
        SceneObject copy = new(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.activeSelf = source.activeSelf;
        // Parents are copied before their children, so the parent's value is already settled here.
        // The root has no parent yet and counts as active whenever its own flag is set.
        copy.activeInHierarchy = source.activeSelf && (parent == null || parent.activeInHierarchy);
        map.Add(source, copy);

        Transform sourceTransform = source.Transform;
        // Must precede the map and pair entries below, which have to record the transform the copy
        // ends up with, of the same type as the source's.
        if (sourceTransform.GetType() != typeof(Transform))
            copy.AddComponent(sourceTransform.GetType());
        map.Add(sourceTransform, copy.Transform);
        pairs.Add((sourceTransform, copy.Transform));

        if (parent != null)
        {
            copy.Transform.parent = parent.Transform;
            parent.Transform.children.Add(copy.Transform);
        }

        // Starts at 1 because the transform, in slot 0, is handled above. Skipped destroyed
        // components get no map entry, so references to them are kept as they are.
        for (int i = 1; i < source.components.Count; i++)
        {
            Component c = source.components[i];
            if (c.destroyed) continue;
            Component cc = ComponentFactory.Create(c.GetType());
            cc.SceneObject = copy;
            copy.components.Add(cc);
            map.Add(c, cc);
            pairs.Add((c, cc));
        }

        foreach (Transform child in sourceTransform.children)
            if (!child.destroyed) CopyTree(child.SceneObject, copy, map, pairs);
        return copy;
    }

    private static void CopyFields(Component source, Component target, CloneMap map)
    {
        foreach (FieldInfo f in FieldsOf(source.GetType()))
            f.SetValue(target, CopyValue(f.GetValue(source), map));
    }

    internal static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is asked for its
        // own. Stopping at Component and EngineObject keeps their state, such as the owning
        // object, from being overwritten.
        for (Type? k = t; k != null && k != typeof(Component) && k != typeof(EngineObject); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false)) list.Add(f);
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Recurses through arrays, lists and plain classes, remapping engine objects at any depth.
    /// Copies of plain data are not remembered: two fields sharing one list get a list each.
    /// </summary>
    private static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.Remap(eo);
            case string:
            case Delegate:
                return value;
        }
        Type type = value.GetType();
        if (type.IsValueType) return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (object? item in source) copy.Add(CopyValue(item, map));
            return copy;
        }
        // Collections are excluded because their contents sit in private fields that FieldsOf
        // passes over; a Dictionary therefore falls through and stays shared.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) != null && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            object copy = Activator.CreateInstance(type)!;
            foreach (FieldInfo f in FieldsOf(type)) f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        // Assets and other shared things (materials, clips, sprites) are referenced, not copied.
        return value;
    }
}
