using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The battle's physics layers. Enemy units never meet multiplier gates, speed pads or portals (their layers ignore
/// each other), so those only ever act on friendly units; doors catch both camps.
/// </summary>
public static class BattleLayers
{
    public const int Friend = 9;
    public const int Enemy = 10;
    /// <summary>Multiplier gates', speed pads' and portals' trigger volumes.</summary>
    public const int Gate = 11;
    /// <summary>The cannon's body, which removes enemies that reach it.</summary>
    public const int Cannon = 12;
    /// <summary>Spawners, the big house, shields, boxes and other solid track props (push blocks, levers).</summary>
    public const int Prop = 13;
    /// <summary>Deadly doors' trigger volumes: they catch units of both camps and meet nothing else.</summary>
    public const int Door = 14;
    /// <summary>Sink lines' trigger volumes: they only look for push blocks, which are props.</summary>
    public const int SinkLine = 15;

    /// <summary>The physics grid's cell for the battle's crowds.</summary>
    public const float CellSize = 2f;

    /// <summary>Names the layers, sets which of them meet and sizes the physics grid; called once when the battle scene is built.</summary>
    public static void Setup()
    {
        LayerMask.SetLayerName(Friend, "Friend");
        LayerMask.SetLayerName(Enemy, "Enemy");
        LayerMask.SetLayerName(Gate, "Gate");
        LayerMask.SetLayerName(Cannon, "Cannon");
        LayerMask.SetLayerName(Prop, "Prop");
        LayerMask.SetLayerName(Door, "Door");
        LayerMask.SetLayerName(SinkLine, "SinkLine");
        // A unit's body with its trigger is about a unit across (a giant's more): cells of two hold a crowd in
        // fewer, fuller cells, which finds the crowd's pairs in about a third of the time cells of one take.
        Physics.CellSize = CellSize;
        Physics.IgnoreLayerCollision(Enemy, Gate);
        Physics.IgnoreLayerCollision(Gate, Gate);
        Physics.IgnoreLayerCollision(Gate, Prop);
        Physics.IgnoreLayerCollision(Cannon, Prop);
        Physics.IgnoreLayerCollision(Cannon, Gate);
        foreach (int other in new[] { Gate, Cannon, Prop, Door, SinkLine })
            Physics.IgnoreLayerCollision(Door, other);
        foreach (int other in new[] { Friend, Enemy, Gate, Cannon, SinkLine })
            Physics.IgnoreLayerCollision(SinkLine, other);
    }
}
