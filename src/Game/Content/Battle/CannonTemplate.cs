using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The template "Cannon": a wheeled cannon whose root stands on its node's cannon point facing up the track. The
/// turning body "vehicle" carries the mesh; shots leave from "spawnPosition" in front of the muzzle; the charge bar
/// floats above it, tilted toward the battle camera.
/// </summary>
public static class CannonTemplate
{
    public const string Path = "Cannon";
    public const string MeshName = MeshNames.Cannon;

    /// <summary>The muzzle, in the root's space, with the body turned to its placed pose.</summary>
    public static readonly Vec3 Muzzle = new(0f, 1.47f, 1.6f);

    // Sprites over the cannon lean back as far as the battle camera looks down, so they face it.
    private static readonly Quat FacingCamera = Quat.Euler(50f, 0f, 0f);

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(Path) { Layer = BattleLayers.Cannon };
        PropShadow.Under(root.Transform, 1.7f);
        SceneObject vehicle = Child(root, "vehicle", Vec3.Zero);
        vehicle.Transform.LocalRotation = Quat.Euler(0f, -90f, 0f);
        AddMesh(vehicle);
        SceneObject spawnPosition = Child(root, "spawnPosition", new Vec3(0f, 0f, Muzzle.z + 0.6f));

        (SpriteRenderer fill, SpriteRenderer full) = AddChargeBar(root);
        ParticleEffect glow = CannonParticles.ChargeGlow(Child(root, "maxChargeEft", Muzzle));
        ParticleEffect light = CannonParticles.FullChargeLight(Child(root, "maxLight", Muzzle + new Vec3(0f, 0f, 0.1f)));

        SpriteRenderer boom = AddSprite(root, "boomSpriteRender", Muzzle + new Vec3(0f, 0.05f, 0.3f),
            WorldSprites.From(UiSprites.Sparkle, new Vec2(0.5f, 0.5f), 8f), new Rgba(1f, 0.85f, 0.45f, 1f));
        boom.Transform.LocalRotation = FacingCamera;
        boom.SceneObject.SetActive(false);

        SceneObject sand = Child(root, "sandEft", new Vec3(0f, 0.15f, -0.6f));
        CannonParticles.Dust(sand);
        sand.SetActive(false);

        SpriteRenderer line = AddSprite(root, "moveLineEft", new Vec3(0f, 0.03f, 0f),
            WorldSprites.From(UiSprites.White, new Vec2(0.5f, 0.5f), 16f), new Rgba(1f, 1f, 1f, 0.55f));
        line.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        line.Transform.LocalScale = new Vec3(4f, 0.12f, 1f);

        // Scaled to a hundredth by the cannon, like a picture of the interface: one pixel per world unit here.
        SpriteRenderer tip = AddSprite(root, "fireTips", new Vec3(0.5f, 0f, 1.8f),
            WorldSprites.From(UiSprites.TutorialHand, new Vec2(0.5f, 0f), 1f), Rgba.White);
        tip.Transform.LocalRotation = FacingCamera;
        tip.Transform.LocalScale = Vec3.Zero;
        tip.SceneObject.SetActive(false);

        AudioSourceCtrl audio = AddAudio(root);
        AddBody(root);
        Animator animator = root.AddComponent<Animator>();
        animator.controller = CannonAnimations.Build();

        CannonControls cannon = root.AddComponent<CannonControls>();
        cannon.spawnPosition = spawnPosition;
        cannon.vehicle = vehicle;
        cannon.animator = animator;
        cannon.chargeIcon = fill;
        cannon.finishChargeIcon = full;
        cannon.maxChargeEft = glow;
        cannon.maxLight = light;
        cannon.boomSpriteRender = boom;
        cannon.sandEft = sand;
        cannon.moveLineEft = line.SceneObject;
        cannon.fireTips = tip;
        cannon.audioCtrl = audio;
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name, Vec3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    // The mesh's barrel lies along its own forward axis; turned a quarter so it points up the track in the placed pose.
    private static void AddMesh(SceneObject vehicle)
    {
        SceneObject body = Child(vehicle, "Mesh", Vec3.Zero);
        body.Transform.LocalRotation = Quat.Euler(0f, 90f, 0f);
        body.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(MeshName);
        body.AddComponent<MeshRenderer>().SharedMaterial = new Material(MeshName);
    }

    // A bar that grows from its left end as the charge fills, and the charge icon that replaces it when full.
    private static (SpriteRenderer Fill, SpriteRenderer Full) AddChargeBar(SceneObject root)
    {
        const float scale = 0.6f;
        const float barWidth = 3.2f * scale;
        SceneObject bar = Child(root, "ChargeBar", new Vec3(0f, 2.7f, 0f));
        bar.Transform.LocalRotation = FacingCamera;

        SpriteRenderer back = AddSprite(bar, "ChargeBg", Vec3.Zero, WorldSprites.From(UiSprites.BarBackground, new Vec2(0.5f, 0.5f), 100f), Rgba.White);
        back.Transform.LocalScale = new Vec3(scale, scale, 1f);
        SpriteRenderer fill = AddSprite(bar, "chargeIcon", new Vec3(-barWidth / 2f, 0f, -0.02f),
            WorldSprites.From(UiSprites.BarFill, new Vec2(0f, 0.5f), 100f), Rgba.White);
        fill.Transform.LocalScale = new Vec3(scale, scale, 1f);
        SpriteRenderer full = AddSprite(bar, "finishChargeIcon", new Vec3(0f, 0f, -0.04f),
            WorldSprites.From(UiSprites.IconCharge, new Vec2(0.5f, 0.5f), 100f), Rgba.White);
        full.Transform.LocalScale = new Vec3(scale, scale, 1f);
        full.SceneObject.SetActive(false);
        return (fill, full);
    }

    private static SpriteRenderer AddSprite(SceneObject parent, string name, Vec3 localPosition, Sprite? sprite, Rgba color)
    {
        SpriteRenderer renderer = Child(parent, name, localPosition).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = color;
        return renderer;
    }

    // Shots overlap at six a second, so each plays as a one-shot over the last.
    private static AudioSourceCtrl AddAudio(SceneObject root)
    {
        AudioSource source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        AudioSourceCtrl ctrl = root.AddComponent<AudioSourceCtrl>();
        ctrl.audioSource = source;
        ctrl.multiPlay = true;
        ctrl.autoPlay = false;
        foreach (string name in new[] { AudioName.ShootLittle, AudioName.ShootBig })
        {
            AudioClip? clip = Resources.Load<AudioClip>(AudioManager.PATH_SE + name);
            if (clip != null) ctrl.clips.Add(clip);
            else Log.Warning("Cannon: no sound " + name);
        }
        return ctrl;
    }

    // A solid box that enemy units' triggers meet when they reach the cannon; moved by code, never pushed.
    private static void AddBody(SceneObject root)
    {
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.center = new Vec3(0f, 0.8f, 0f);
        box.size = new Vec3(1.6f, 1.6f, 2.6f);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.bodyType = RigidbodyType.Kinematic;
        body.useGravity = false;
    }
}
