/*
 * Builds ready-made scene objects for physics tests: a named object is placed, given a sphere or
 * box collider and, if asked, a Rigidbody. Balls are dynamic by default and boxes have no body,
 * which suits units and walls. A test calls Host first and then adds its objects.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>Short ways to make the objects the physics tests need.</summary>
internal static class Build
{
    public static SceneObject Ball(string name, Vec3 position, float radius = 0.5f, RigidbodyType? body = RigidbodyType.Dynamic, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        SphereCollider c = o.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        // A null body type adds no Rigidbody at all, which is different from a kinematic one;
        // zones and walls are made this way.
        if (body is { } type) o.AddComponent<Rigidbody>().bodyType = type;
        return o;
    }

    public static SceneObject Box(string name, Vec3 position, Vec3 size, float yaw = 0f, RigidbodyType? body = null, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        BoxCollider c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        if (body is { } type) o.AddComponent<Rigidbody>().bodyType = type;
        return o;
    }

    public static ContactRecorder Recorder(SceneObject o) => o.AddComponent<ContactRecorder>();

    /// <summary>A host whose every frame is exactly one physics step.</summary>
    public static Testing.TestHost Host() => new(0.02f);
}
