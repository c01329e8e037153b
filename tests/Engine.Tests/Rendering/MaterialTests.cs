/*
 * Checks how materials hold their properties and how renderers share or copy them. Reading
 * SharedMaterial hands out the common object, while reading Material or Materials replaces the
 * renderer's shared entries with private copies on first access, so a change made there stays with
 * that renderer. The remaining tests work on Material alone: copying, access by name, values for
 * missing properties and the render queue. A TestHost is opened wherever a renderer or template is
 * involved.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    private static MeshRenderer MakeRenderer(Material shared)
    {
        var renderer = new SceneObject("prop").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void FirstAccessToMaterial_CopiesTheSharedOne_WhichStaysUnchanged()
    {
        using var host = new TestHost();
        var gate = new Material("Gate", ShaderKind.Transparent) { Color = new Rgba(0f, 0.5f, 1f, 0.5f) };
        MeshRenderer first = MakeRenderer(gate);
        MeshRenderer second = MakeRenderer(gate);

        // This read makes the copy and stores it in the renderer's slot. That is why
        // SharedMaterial below returns the copy too, and why a second read does not copy again.
        Material own = first.Material!;
        own.Color = Rgba.Red;
        own.SetFloat("_Glow", 2f);

        Assert.NotSame(gate, own);
        Assert.Equal("Gate (Instance)", own.Name);
        Assert.Equal(new Rgba(0f, 0.5f, 1f, 0.5f), gate.Color);
        Assert.False(gate.HasProperty("_Glow"));
        // The second renderer never read Material, so it still holds the common object.
        Assert.Same(gate, second.SharedMaterial);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
    }

    [Fact]
    public void NewSharedMaterial_IsCopiedAgainOnTheNextAccess()
    {
        using var host = new TestHost();
        var red = new Material("Red");
        var blue = new Material("Blue");
        MeshRenderer r = MakeRenderer(red);
        Material firstCopy = r.Material!;

        // Assigning a shared material discards the private copy, so any changes made to that copy
        // no longer show on the renderer. The next read copies blue afresh.
        r.SharedMaterial = blue;
        Material secondCopy = r.Material!;

        Assert.NotSame(blue, secondCopy);
        Assert.NotSame(firstCopy, secondCopy);
        Assert.Equal("Blue (Instance)", secondCopy.Name);
    }

    [Fact]
    public void Materials_CopiesEverySlotOnce()
    {
        using var host = new TestHost();
        var body = new Material("Body");
        var trim = new Material("Trim");
        var r = new SceneObject("castle").AddComponent<MeshRenderer>();
        r.SetSharedMaterials(body, trim);

        IReadOnlyList<Material?> own = r.Materials;

        Assert.Equal(2, own.Count);
        Assert.NotSame(body, own[0]);
        Assert.NotSame(trim, own[1]);
        // Reading the list again returns the same copies, and Material is the first slot of that
        // list.
        Assert.Same(own[1], r.Materials[1]);
        Assert.Same(own[0], r.Material);
    }

    [Fact]
    public void RendererWithoutMaterial_HasNone()
    {
        using var host = new TestHost();
        var r = new SceneObject("bare").AddComponent<MeshRenderer>();

        Assert.Null(r.SharedMaterial);
        Assert.Null(r.Material);
        // With nothing assigned the list is empty, rather than holding one null slot.
        Assert.Empty(r.SharedMaterials);
    }

    [Fact]
    public void TemplateCopies_ShareTheTemplatesMaterial_UntilOneTakesItsOwn()
    {
        using var host = new TestHost();
        var coin = new Material("Coin", ShaderKind.Unlit);
        Resources.RegisterTemplate("CoinEffect", () =>
        {
            var root = new SceneObject("CoinEffect");
            root.AddComponent<MeshRenderer>().SharedMaterial = coin;
            return root;
        });
        SceneObject template = Resources.Load<SceneObject>("CoinEffect")!;

        MeshRenderer a = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        MeshRenderer b = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        // Instantiating copies the reference to the material, not the material itself, so the
        // template and both instances hold the one coin object.
        Assert.Same(coin, a.SharedMaterial);
        Assert.Same(coin, b.SharedMaterial);

        // Reading Material first gives a its own copy, so the yellow reaches neither b nor the
        // template. White is the colour a new material starts with.
        a.Material!.Color = Rgba.Yellow;
        Assert.Equal(Rgba.White, b.SharedMaterial!.Color);
        Assert.Same(coin, template.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void CopyConstructor_MakesAnIndependentMaterial()
    {
        var texture = new Texture("grass", 2, 2);
        var source = new Material("Ground", ShaderKind.Lit) { Color = Rgba.Green, MainTexture = texture, RenderQueue = 2100 };
        source.SetFloat("_Gloss", 0.3f);
        source.SetVector("_Wind", new Vec4(1f, 0f, 0f, 2f));
        source.SetInt("_Steps", 4);

        var copy = new Material(source);
        // One side is changed after the copy in each direction, the copy's gloss and the source's
        // colour, so a link either way would be noticed.
        copy.SetFloat("_Gloss", 0.9f);
        source.Color = Rgba.Black;

        // The copy constructor keeps the name as it is; the "(Instance)" ending appears only on
        // copies made by a renderer.
        Assert.Equal("Ground", copy.Name);
        Assert.Equal(ShaderKind.Lit, copy.Shader);
        Assert.Equal(2100, copy.RenderQueue);
        Assert.Equal(Rgba.Green, copy.Color);
        Assert.Same(texture, copy.MainTexture);
        Assert.Equal(new Vec4(1f, 0f, 0f, 2f), copy.GetVector("_Wind"));
        Assert.Equal(4, copy.GetInt("_Steps"));
        Assert.Equal(0.9f, copy.GetFloat("_Gloss"));
        Assert.Equal(0.3f, source.GetFloat("_Gloss"));
    }

    [Fact]
    public void Colour_IsTheSameValue_ByPropertyAndByName()
    {
        var m = new Material("Flag");
        // The Color property and the entry under ColorProperty are one value, so writing either
        // changes both. Another colour name such as "_Tint" is stored apart.
        m.SetColor(Material.ColorProperty, Rgba.Red);
        Assert.Equal(Rgba.Red, m.Color);
        m.Color = Rgba.Blue;
        Assert.Equal(Rgba.Blue, m.GetColor(Material.ColorProperty));
        m.SetColor("_Tint", Rgba.Green);
        Assert.Equal(Rgba.Blue, m.Color);
        Assert.Equal(Rgba.Blue, new Material(m).Color);
    }

    [Fact]
    public void MissingProperties_ReadAsZero_AndColourIsAlwaysThere()
    {
        var m = new Material("Plain");

        Assert.True(m.HasProperty(Material.ColorProperty));
        Assert.Equal(Rgba.White, m.Color);
        Assert.False(m.HasProperty("_StartFrame"));
        Assert.Equal(0f, m.GetFloat("_StartFrame"));
        // TryGetFloat tells a missing value from a stored zero, which GetFloat cannot.
        Assert.False(m.TryGetFloat("_StartFrame", out _));
        // A missing colour reads as clear, all zeros, unlike the main colour, which is present
        // from the start as white.
        Assert.Equal(Rgba.Clear, m.GetColor("_Tint"));
        Assert.Null(m.MainTexture);
    }

    /// <summary>
    /// Without a set value the queue comes from the shader kind: 1000 for sky, 2000 for the solid
    /// kinds listed and 3000 for transparent ones and particles. An assigned value then wins for
    /// every kind.
    /// </summary>
    [Theory]
    [InlineData(ShaderKind.Sky, 1000)]
    [InlineData(ShaderKind.Lit, 2000)]
    [InlineData(ShaderKind.VertexAnimated, 2000)]
    [InlineData(ShaderKind.Transparent, 3000)]
    [InlineData(ShaderKind.Particle, 3000)]
    public void RenderQueue_FollowsTheShaderUnlessSet(ShaderKind shader, int queue)
    {
        var m = new Material("m", shader);
        Assert.Equal(queue, m.RenderQueue);

        m.RenderQueue = 2500;
        Assert.Equal(2500, m.RenderQueue);
    }
}
