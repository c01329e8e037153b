using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Builds the red and blue boxes from their segment data.</summary>
public static class BoxPieces
{
    public static SceneObject RedBox(Transform parent, PropData prop) => Placeholder(parent, prop);

    public static SceneObject BlueBox(Transform parent, PropData prop) => Placeholder(parent, prop);

    private static SceneObject Placeholder(Transform parent, PropData prop)
    {
        var o = new SceneObject(prop.kind ?? "Prop");
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = SegmentFormat.Vector(prop.position);
        o.Transform.LocalRotation = Quat.Euler(0f, prop.yaw, 0f);
        return o;
    }
}
