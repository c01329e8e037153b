namespace CannonSquad.Engine;

/// <summary>
/// The behaviours of one object that override some contact callback, in component order, found again only when the
/// object's component list changed. A crowd's contacts come and go by the thousand a step; walking every component
/// of both objects, with a type test each, for every callback cost more than the callbacks themselves.
/// A behaviour added during a callback hears from the next callback on.
/// </summary>
internal sealed class ContactBehaviours
{
    private Behaviour[] items = Array.Empty<Behaviour>();
    private int count;
    // What the list was read from: components are only ever appended, so a changed list changes its count or its last member.
    private int componentCount = -1;
    private Component? lastComponent;
    private ContactListeners heard;

    /// <summary>The listening behaviours of <paramref name="o"/>; <paramref name="count"/> of the array are in use.</summary>
    public static Behaviour[] Of(SceneObject o, out int count)
    {
        ContactBehaviours cache = Current(o);
        count = cache.count;
        return cache.items;
    }

    /// <summary>
    /// What the behaviours of <paramref name="o"/> listen to, together. The physics asks when a collider joins, so the
    /// list is ready before the first callback.
    /// </summary>
    public static ContactListeners Heard(SceneObject o) => Current(o).heard;

    private static ContactBehaviours Current(SceneObject o)
    {
        ContactBehaviours cache = o.contactBehaviours ??= new ContactBehaviours();
        List<Component> components = o.components;
        if (components.Count != cache.componentCount || components[^1] != cache.lastComponent) cache.Read(components);
        return cache;
    }

    private void Read(List<Component> components)
    {
        componentCount = components.Count;
        lastComponent = components[^1];
        int found = 0;
        heard = ContactListeners.None;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            ContactListeners l = ContactListenersOf.Of(b);
            heard |= l;
            if (l != ContactListeners.None) found++;
        }
        // A fresh array: a dispatch under way may still be walking the old one.
        items = found == 0 ? Array.Empty<Behaviour>() : new Behaviour[found];
        count = 0;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && ContactListenersOf.Of(b) != ContactListeners.None) items[count++] = b;
    }
}
