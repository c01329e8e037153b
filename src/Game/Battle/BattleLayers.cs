using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The battle's physics layers. Enemy units never meet multiplier gates (their layers ignore each other), so a
/// gate only ever clones friendly units.
/// </summary>
public static class BattleLayers
{
    public const int Friend = 9;
    public const int Enemy = 10;
    /// <summary>Multiplier gates' trigger volumes.</summary>
    public const int Gate = 11;
    /// <summary>The cannon's body, which removes enemies that reach it.</summary>
    public const int Cannon = 12;
    /// <summary>Spawners, the big house, shields, boxes and other solid track props.</summary>
    public const int Prop = 13;

    /// <summary>Names the layers and sets which of them meet; called once when the battle scene is built.</summary>
    public static void Setup()
    {
        LayerMask.SetLayerName(Friend, "Friend");
        LayerMask.SetLayerName(Enemy, "Enemy");
        LayerMask.SetLayerName(Gate, "Gate");
        LayerMask.SetLayerName(Cannon, "Cannon");
        LayerMask.SetLayerName(Prop, "Prop");
        Physics.IgnoreLayerCollision(Enemy, Gate);
        Physics.IgnoreLayerCollision(Gate, Gate);
        Physics.IgnoreLayerCollision(Gate, Prop);
        Physics.IgnoreLayerCollision(Cannon, Prop);
        Physics.IgnoreLayerCollision(Cannon, Gate);
    }
}
