/*
 * Builds a corridor of walls, boxes, sensor gates and walking circles in an Aether world, then
 * counts the contacts its listeners hear as the crowds meet. The constructor creates every body
 * from the layout and hooks the listeners. Each Step call sets the units' velocities and advances
 * the world, during which the listeners raise the two counters.
 */
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace CannonSquad.Bench;

/// <summary>The same corridor in Aether.Physics2D (its y is our z); units are driven by setting their velocity.</summary>
internal sealed class AetherCorridor
{
    private readonly World world = new(AetherVector.Zero);
    /// <summary>
    /// Parallel to direction: index i is the same unit in both, in the layout's order.
    /// </summary>
    private readonly Body[] units;
    private readonly float[] direction;

    public AetherCorridor(CorridorLayout layout)
    {
        // The walls are 1 wide, so centres at 7.5 put their inner faces at 7, the corridor's half
        // width.
        float wallX = CorridorLayout.HalfWidth + 0.5f;
        StaticBox(-wallX, 0f, 1f, layout.WallLength);
        StaticBox(wallX, 0f, 1f, layout.WallLength);
        foreach (var (x, z, width, depth) in CorridorLayout.Boxes) StaticBox(x, z, width, depth);
        foreach (float z in CorridorLayout.GateZ)
        {
            Fixture gate = StaticBox(0f, z, 2f * CorridorLayout.HalfWidth, 0.5f);
            gate.IsSensor = true;
            gate.OnCollision += (_, _, _) =>
            {
                GateEnters++;
                return true;
            };
        }

        units = new Body[layout.Count];
        direction = layout.Direction;
        for (int i = 0; i < layout.Count; i++)
        {
            Body body = world.CreateBody(new AetherVector(layout.X[i], layout.Z[i]), 0f, BodyType.Dynamic);
            body.FixedRotation = true;
            Fixture solid = body.CreateCircle(CorridorLayout.UnitRadius, 1f);
            // Density 0 keeps this circle from adding mass to the unit.
            Fixture sensor = body.CreateCircle(CorridorLayout.TriggerRadius, 0f);
            sensor.IsSensor = true;
            // The same listeners as in our scene: friends hear solid contacts, enemies their trigger volume.
            if (layout.Direction[i] > 0f) solid.OnCollision += CountContact;
            else sensor.OnCollision += CountContact;
            units[i] = body;
        }
    }

    public int GateEnters { get; private set; }

    public int UnitContacts { get; private set; }

    /// <summary>
    /// Returning true keeps the contact enabled; false would cancel it, and units would pass
    /// through each other.
    /// </summary>
    private bool CountContact(Fixture sender, Fixture other, nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact)
    {
        UnitContacts++;
        return true;
    }

    public void Step()
    {
        // Collisions change a body's velocity, so it is set afresh before every step; the zero
        // also clears sideways drift.
        for (int i = 0; i < units.Length; i++)
            units[i].LinearVelocity = new AetherVector(0f, direction[i] * CorridorLayout.Speed);
        world.Step(CorridorLayout.Step);
    }

    private Fixture StaticBox(float x, float z, float width, float depth)
    {
        Body body = world.CreateBody(new AetherVector(x, z), 0f, BodyType.Static);
        return body.CreateRectangle(width, depth, 1f, AetherVector.Zero);
    }
}
