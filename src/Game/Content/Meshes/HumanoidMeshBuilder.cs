using CannonSquad.Engine;
using static CannonSquad.Content.Meshes.HumanoidRig;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// Builds the humanoid from boxes: a big head with a team-coloured hat, a tapered body, stubby arms and legs.
/// Faces that always sit inside another part or face the ground are left out; the far figure also drops knees,
/// the hat and eyes, keeping the team colour on the head's top and back.
/// </summary>
public static class HumanoidMeshBuilder
{
    public static HumanoidFigure Build(HumanoidDetail detail)
    {
        var b = new MeshBuilder();
        bool near = detail == HumanoidDetail.Near;
        AddTorso(b, near);
        AddHead(b, near);
        AddArm(b, HumanoidPart.ArmLeft, -1f, near);
        AddArm(b, HumanoidPart.ArmRight, 1f, near);
        AddLeg(b, HumanoidPart.ThighLeft, HumanoidPart.ShinLeft, -1f, near);
        AddLeg(b, HumanoidPart.ThighRight, HumanoidPart.ShinRight, 1f, near);
        (MeshData mesh, int[] tags) = MeshWelder.Weld(b.Build(), b.Tags);
        var parts = new HumanoidPart[mesh.VertexCount];
        for (int i = 0; i < parts.Length; i++) parts[i] = (HumanoidPart)tags[i];
        return new HumanoidFigure(mesh, parts);
    }

    private static void AddTorso(MeshBuilder b, bool near)
    {
        Use(b, HumanoidPart.Torso, FigureSlot.Shirt);
        // The far figure's head always covers the top of its body; the near one bows in "ORZ".
        b.AddTaperedBox(new Vec3(0f, TorsoBottom, 0f), new Vec2(TorsoBottomWidth, TorsoDepth), new Vec2(TorsoTopWidth, TorsoDepth + 0.01f),
            TorsoTop - TorsoBottom, Color(FigureSlot.Shirt), near ? BoxFaces.NoBottom : BoxFaces.Sides);
    }

    private static void AddHead(MeshBuilder b, bool near)
    {
        // Under the hat the face ends lower, so that no skin shows above the brim.
        float height = near ? 0.30f : 0.34f;
        var bottom = new Vec3(0f, HeadBottom, 0f);
        var size = new Vec2(HeadSize, HeadDepth);
        // Without the hat, a narrower top rounds the far head off.
        Vec2 topSize = near ? size : new Vec2(HeadSize * 0.84f, HeadDepth * 0.84f);
        Use(b, HumanoidPart.Head, FigureSlot.Skin);
        b.AddTaperedBox(bottom, size, topSize, height, Color(FigureSlot.Skin), BoxFaces.Front | BoxFaces.PositiveX | BoxFaces.NegativeX);
        Use(b, HumanoidPart.Head, FigureSlot.Hair);
        // Hair at the back and on top: from behind the crowd shows its team colour, not bald heads.
        b.AddTaperedBox(bottom, size, topSize, height, Color(FigureSlot.Hair), near ? BoxFaces.Back : BoxFaces.Back | BoxFaces.Top);
        if (!near) return;

        float capBottom = HeadBottom + height - 0.05f;
        b.AddTaperedBox(new Vec3(0f, capBottom, -0.005f), new Vec2(HeadSize + 0.04f, HeadDepth + 0.05f), new Vec2(HeadSize - 0.05f, HeadDepth - 0.06f),
            0.15f, Color(FigureSlot.Hair), BoxFaces.NoBottom);
        b.AddBox(new Vec3(0f, capBottom + 0.012f, HeadDepth * 0.5f + 0.05f), new Vec3(HeadSize - 0.04f, 0.024f, 0.12f), Color(FigureSlot.Hair),
            BoxFaces.Top | BoxFaces.Bottom | BoxFaces.Front);

        Use(b, HumanoidPart.Head, FigureSlot.Eyes);
        float z = HeadDepth * 0.5f + 0.003f;
        foreach (float x in new[] { -0.075f, 0.075f })
        {
            b.AddQuad(new Vec3(x - 0.025f, 0.665f, z), new Vec3(x + 0.025f, 0.665f, z), new Vec3(x + 0.025f, 0.74f, z), new Vec3(x - 0.025f, 0.74f, z),
                Color(FigureSlot.Eyes));
        }
    }

    private static void AddArm(MeshBuilder b, HumanoidPart part, float side, bool near)
    {
        float x = side * ShoulderSpread;
        float top = ShoulderHeight + 0.04f;
        float bottom = ShoulderHeight - ArmLength;
        var size = new Vec2(ArmThickness, ArmThickness);
        // On the small far figure the face towards the body hardly ever shows past it.
        BoxFaces sides = near ? BoxFaces.Sides : BoxFaces.Sides & ~Inner(side);
        Use(b, part, FigureSlot.Shirt);
        b.AddTaperedBox(new Vec3(x, bottom, 0f), size, size, top - bottom, Color(FigureSlot.Shirt), sides);
    }

    private static void AddLeg(MeshBuilder b, HumanoidPart thigh, HumanoidPart shin, float side, bool near)
    {
        float x = side * HipSpread;
        var size = new Vec2(LegWidth, LegDepth);
        // Soles only show from below. Inner faces stay: a unit crossing the view shows the far leg's.
        BoxFaces sides = BoxFaces.Sides;
        if (near)
        {
            Use(b, thigh, FigureSlot.Pants);
            b.AddTaperedBox(new Vec3(x, KneeHeight, 0f), size, size, HipHeight + 0.02f - KneeHeight, Color(FigureSlot.Pants), sides);
            Use(b, shin, FigureSlot.Boots);
            b.AddTaperedBox(new Vec3(x, 0f, 0.015f), new Vec2(LegWidth + 0.01f, LegDepth + 0.04f), new Vec2(LegWidth, LegDepth),
                KneeHeight + 0.02f, Color(FigureSlot.Boots), sides);
            return;
        }
        Use(b, thigh, FigureSlot.Pants);
        b.AddTaperedBox(new Vec3(x, 0f, 0f), size, size, HipHeight + 0.02f, Color(FigureSlot.Pants), sides);
    }

    private static BoxFaces Inner(float side) => side < 0f ? BoxFaces.PositiveX : BoxFaces.NegativeX;

    private static void Use(MeshBuilder b, HumanoidPart part, FigureSlot slot)
    {
        b.Tag = (int)part;
        b.Uv = new Vec2((float)slot, 0f);
    }

    private static Rgba Color(FigureSlot slot) => FigureColorSchemes.Color(FigureColorSchemes.Friendly, slot);
}
