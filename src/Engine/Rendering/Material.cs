namespace CannonSquad.Engine;

/// <summary>
/// How a surface is drawn: a shader and its named inputs. An asset, shared by reference between the
/// renderers (and template copies) that use it; <see cref="Renderer.Material"/> gives a renderer its own copy.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly ShaderValues values = new();
    private int renderQueue = -1;

    // "_Color" is read for every drawn unit, so it is also kept out of the named values.
    private Rgba color = Rgba.White;

    public Material(string name, ShaderKind shader = ShaderKind.Lit)
    {
        Name = name;
        Shader = shader;
        values.SetColor(ColorProperty, Rgba.White);
    }

    /// <summary>A copy with the same shader, name, queue and values, changed independently of the original.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Shader = source.Shader;
        renderQueue = source.renderQueue;
        color = source.color;
        values.CopyFrom(source.values);
    }

    public ShaderKind Shader { get; set; }

    /// <summary>Draw order among materials: 1000 sky, 2000 opaque, 3000 transparent and particles, unless set.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : DefaultQueue(Shader);
        set => renderQueue = value;
    }

    /// <summary>The "_Color" input.</summary>
    public Rgba Color
    {
        get => color;
        set => SetColor(ColorProperty, value);
    }

    public const string MainTextureOffsetProperty = "_MainTex_Offset";

    /// <summary>Where the main texture starts (it scrolls when this grows), in texture units.</summary>
    public Vec2 MainTextureOffset
    {
        get
        {
            Vec4 v = GetVector(MainTextureOffsetProperty);
            return new Vec2(v.x, v.y);
        }
        set => SetVector(MainTextureOffsetProperty, new Vec4(value.x, value.y, 0f, 0f));
    }

    /// <summary>The "_MainTex" input.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public void SetFloat(string name, float value) => values.SetFloat(name, value);

    public void SetInt(string name, int value) => values.SetFloat(name, value);

    public void SetColor(string name, Rgba value)
    {
        values.SetColor(name, value);
        if (name == ColorProperty) color = value;
    }

    public void SetVector(string name, Vec4 value) => values.SetVector(name, value);

    public void SetTexture(string name, Texture? value) => values.SetTexture(name, value);

    /// <summary>The float of that name, or 0 when the material has none.</summary>
    public float GetFloat(string name) => values.TryGetFloat(name, out float v) ? v : 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>The colour of that name, or clear black when the material has none.</summary>
    public Rgba GetColor(string name) => values.TryGetColor(name, out Rgba v) ? v : Rgba.Clear;

    public Vec4 GetVector(string name) => values.TryGetVector(name, out Vec4 v) ? v : Vec4.Zero;

    public Texture? GetTexture(string name) => values.TryGetTexture(name, out Texture? v) ? v : null;

    public bool TryGetFloat(string name, out float value) => values.TryGetFloat(name, out value);

    public bool TryGetColor(string name, out Rgba value) => values.TryGetColor(name, out value);

    public bool TryGetVector(string name, out Vec4 value) => values.TryGetVector(name, out value);

    /// <summary>Whether the material has a value of that name, of any kind ("_Color" always).</summary>
    public bool HasProperty(string name) => values.Has(name);

    private static int DefaultQueue(ShaderKind shader) => shader switch
    {
        ShaderKind.Sky => 1000,
        ShaderKind.Transparent or ShaderKind.Particle or ShaderKind.Sprite => 3000,
        _ => 2000,
    };
}
