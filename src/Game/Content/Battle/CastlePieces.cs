using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Stand-in until the castle pieces land.</summary>
public static class CastlePieces
{
    public static EnemySpawner Spawner(Transform parent, Vec3 localPosition, float yawDegrees) => Piece<EnemySpawner>(parent, "Spawner", localPosition);

    public static BigHouse BigHouse(Transform parent, Vec3 localPosition, float yawDegrees, IReadOnlyList<int> showParticleCfg) => Piece<BigHouse>(parent, "BigHouse", localPosition);

    public static SceneObject Shield(Transform parent, Vec3 localPosition, Vec3 size) => Piece<Transform>(parent, "Shield", localPosition).SceneObject;

    public static OverBox EndLine(Transform parent, Vec3 localPosition, float width) => Piece<OverBox>(parent, "EndLine", localPosition);

    private static T Piece<T>(Transform parent, string name, Vec3 at) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        return o.GetComponent<T>() ?? o.AddComponent<T>();
    }
}
