/*
 * Gives the image beside it a private material, shifts that material's texture offset each frame,
 * and puts the earlier material back on destruction.
 */
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Scrolls the texture of its image by a steady velocity, through a material of its own.</summary>
public sealed class UIScrollImage : Behaviour
{
    public const string ShaderName = "UI/Unlit/Transparent";

    public Vec2 velocity;
    public Vec2 offset;
    [NonSerialized] private Image? image;
    [NonSerialized] private Material? material;
    [NonSerialized] private Material? defaultMaterial;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        // Without an image, material stays null, which makes Update return early.
        if (image == null) return;
        defaultMaterial = image.material;
        material = new Material(ShaderName, ShaderKind.Transparent);
        image.material = material;
    }

    protected override void Update()
    {
        if (material == null) return;
        // Velocity is per second: 0.5 held for 2 s takes offset from 0 to -1.
        offset -= velocity * Time.DeltaTime;
        material.MainTextureOffset = offset;
    }

    protected override void OnDestroy()
    {
        if (image != null) image.material = defaultMaterial;
    }
}
