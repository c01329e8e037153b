/*
 * Assembles a multiplier gate as a small tree: the root carries the trigger box, sound and
 * Multiplier, its children the drawn frame and the number. One width drives both the mesh stretch
 * and the trigger, so the gate reacts as wide as it looks.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Builds a multiplier gate: the frame, its translucent panel, the trigger volume and the large "x3".</summary>
public static class GatePieces
{
    /// <summary>The gate mesh's own width; wider or narrower gates scale it.</summary>
    public const float MeshWidth = 6f;
    /// <summary>
    /// Sets the trigger's height and the number's place; the mesh is not scaled to it.
    /// </summary>
    public const float Height = 3.2f;

    public static Multiplier Multiplier(Transform parent, Vec3 localPosition, float yawDegrees, int factor, float width)
    {
        var gate = new SceneObject("Multiplier") { Layer = BattleLayers.Gate };
        gate.Transform.SetParent(parent, false);
        gate.Transform.LocalPosition = localPosition;
        gate.Transform.LocalRotation = Quat.Euler(0f, yawDegrees, 0f);

        var look = new SceneObject("Mesh");
        look.Transform.SetParent(gate.Transform, false);
        // Only x stretches: width 9 gives 1.5. The panel hangs below this object and takes the
        // same stretch.
        look.Transform.LocalScale = new Vec3(width / MeshWidth, 1f, 1f);
        PropMeshes.Add(look, MeshNames.Gate);
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(look.Transform, false);
        PropMeshes.Add(panel, MeshNames.GatePanel, new Material("GatePanel", ShaderKind.Transparent));

        PropShadow.Under(gate.Transform, width * 0.6f, 0.9f);

        var trigger = gate.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // Raised by half its height, so the box spans 0 to 3.2 above the gate's origin.
        trigger.center = new Vec3(0f, Height * 0.5f, 0f);
        trigger.size = new Vec3(width, Height, 0.6f);

        var numbers = new SceneObject("TxtIcon");
        // Held by the gate, not the stretched mesh, so a wide gate leaves the digits undistorted.
        numbers.Transform.SetParent(gate.Transform, false);
        numbers.Transform.LocalPosition = new Vec3(0f, Height * 0.55f, -0.05f);
        var icon = numbers.AddComponent<TxtIcon>();
        icon.iconWidth = 1.1f;
        icon.scale = 1f;

        var multiplier = gate.AddComponent<Multiplier>();
        multiplier.multiplierFactor = factor;
        multiplier.txtIconComponent = icon;
        multiplier.numberPop = numbers.AddComponent<ScalePop>();
        // Sound skips a clip that is not found, so the gate is still built.
        multiplier.audioCtrl = CastlePieces.Sound(gate, AudioName.Door1);
        return multiplier;
    }
}
