using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Scrolls the main texture of its renderer's material.</summary>
public sealed class UVLooper : Behaviour
{
    public Vec2 uvSpeed;
    public bool runInEditor;

    protected override void Update()
    {
        Material? material = GetComponent<Renderer>()?.Material;
        if (material != null) material.MainTextureOffset += uvSpeed * Time.DeltaTime;
    }
}
