using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Builds the track's obstacles from their segment data: doors, push blocks, sink lines, levers, speed pads and portals.</summary>
public static class ObstaclePieces
{
    public static SceneObject Door(Transform parent, PropData prop) => Placeholder(parent, prop);

    public static SceneObject PushBlock(Transform parent, PropData prop) => Placeholder(parent, prop);

    public static SceneObject SinkLine(Transform parent, PropData prop) => Placeholder(parent, prop);

    public static SceneObject Lever(Transform parent, PropData prop) => Placeholder(parent, prop);

    public static SceneObject SpeedPad(Transform parent, PropData prop) => Placeholder(parent, prop);

    public static SceneObject Portal(Transform parent, PropData prop) => Placeholder(parent, prop);

    private static SceneObject Placeholder(Transform parent, PropData prop)
    {
        var o = new SceneObject(prop.kind ?? "Prop");
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = SegmentFormat.Vector(prop.position);
        o.Transform.LocalRotation = Quat.Euler(0f, prop.yaw, 0f);
        return o;
    }
}
