namespace CannonSquad.Engine;

/// <summary>
/// Per-renderer shader values that override the material's, so one material serves many renderers
/// (each crowd unit's vertex-animation clip, say). A renderer copies the block in
/// <see cref="Renderer.SetPropertyBlock"/>; later changes to the block need another set.
/// </summary>
public sealed class PropertyBlock
{
    internal readonly ShaderValues values = new();

    public bool IsEmpty => values.IsEmpty;

    public void SetFloat(string name, float value) => values.SetFloat(name, value);

    public void SetInt(string name, int value) => values.SetFloat(name, value);

    public void SetColor(string name, Rgba value) => values.SetColor(name, value);

    public void SetVector(string name, Vec4 value) => values.SetVector(name, value);

    public void SetTexture(string name, Texture? value) => values.SetTexture(name, value);

    /// <summary>The float of that name, or 0 when the block has none.</summary>
    public float GetFloat(string name) => values.TryGetFloat(name, out float v) ? v : 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>The colour of that name, or clear black when the block has none.</summary>
    public Rgba GetColor(string name) => values.TryGetColor(name, out Rgba v) ? v : Rgba.Clear;

    public Vec4 GetVector(string name) => values.TryGetVector(name, out Vec4 v) ? v : Vec4.Zero;

    public Texture? GetTexture(string name) => values.TryGetTexture(name, out Texture? v) ? v : null;

    public bool TryGetFloat(string name, out float value) => values.TryGetFloat(name, out value);

    public bool TryGetColor(string name, out Rgba value) => values.TryGetColor(name, out value);

    public bool TryGetVector(string name, out Vec4 value) => values.TryGetVector(name, out value);

    public bool TryGetTexture(string name, out Texture? value) => values.TryGetTexture(name, out value);

    /// <summary>Whether the block sets a value of that name, of any kind.</summary>
    public bool HasProperty(string name) => values.Has(name);

    public void Clear() => values.Clear();

    /// <summary>Takes over every value of <paramref name="source"/>, dropping its own.</summary>
    public void CopyFrom(PropertyBlock source) => values.CopyFrom(source.values);
}
