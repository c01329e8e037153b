using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>How both pools hand a copy out: active, under the pool, with the template's scale, rotation and position.</summary>
internal static class PoolPlacement
{
    public static void TakeOut(SceneObject obj, Transform? parent, Transform template)
    {
        obj.SetActive(true);
        obj.Transform.SetParent(parent);
        obj.Transform.LocalScale = template.LocalScale;
        obj.Transform.Rotation = template.Rotation;
        obj.Transform.Position = template.Position;
    }
}
