/*
 * Checks PropertyBlock, a set of named values, and how a renderer uses one to override its
 * material's values. SetPropertyBlock copies the values into the renderer, so one block can be
 * refilled and handed to many renderers that share a material. GetPropertyBlock copies them back
 * out into a block the caller supplies. The last test holds the repeated setting of blocks to zero
 * allocations, so changes to the storage must reuse what is already there.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Rendering;

[Collection("Alone")]
public sealed class PropertyBlockTests
{
    [Fact]
    public void Block_KeepsValuesByNameAndKind()
    {
        var block = new PropertyBlock();
        Assert.True(block.IsEmpty);

        block.SetFloat("_StartFrame", 12f);
        block.SetColor("_Tint", Rgba.Blue);
        block.SetVector("_Offset", new Vec4(1f, 2f, 3f, 4f));
        // Setting a name again replaces its value, so 12 gives way to 30.
        block.SetFloat("_StartFrame", 30f);

        Assert.False(block.IsEmpty);
        Assert.Equal(30f, block.GetFloat("_StartFrame"));
        Assert.Equal(Rgba.Blue, block.GetColor("_Tint"));
        Assert.Equal(new Vec4(1f, 2f, 3f, 4f), block.GetVector("_Offset"));
        Assert.True(block.HasProperty("_Tint"));
        // The name is present but holds a colour, so reading it as a float gives 0 instead of
        // failing.
        Assert.Equal(0f, block.GetFloat("_Tint"));
        Assert.False(block.TryGetFloat("_EndFrame", out _));

        block.Clear();
        Assert.True(block.IsEmpty);
        Assert.Equal(0f, block.GetFloat("_StartFrame"));
    }

    [Fact]
    public void Renderer_CopiesTheBlockWhenSet_SoLaterChangesNeedAnotherSet()
    {
        using var host = new TestHost();
        var crowd = new Material("Crowd", ShaderKind.VertexAnimated);
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = crowd;
        b.SharedMaterial = crowd;
        var block = new PropertyBlock();

        block.SetFloat("_OffsetSeconds", 1.5f);
        block.SetFloat("_StartFrame", 0f);
        block.SetFloat("_EndFrame", 29f);
        block.SetFloat("_FrameCount", 30f);
        a.SetPropertyBlock(block);
        // The block is changed after a received it and before b does, so a must keep 29 as its end
        // frame while b gets 59.
        block.SetFloat("_StartFrame", 30f);
        block.SetFloat("_EndFrame", 59f);
        b.SetPropertyBlock(block);
        // This change follows both calls, so it reaches neither renderer, and b still reads 1.5.
        block.SetFloat("_OffsetSeconds", 2.5f);

        Assert.Equal(29f, a.PropertyOverrides.GetFloat("_EndFrame"));
        Assert.Equal(59f, b.PropertyOverrides.GetFloat("_EndFrame"));
        Assert.Equal(1.5f, b.PropertyOverrides.GetFloat("_OffsetSeconds"));
        // Overrides live in the renderer; the shared material gains no property and is not copied.
        Assert.False(crowd.HasProperty("_EndFrame"));
        Assert.Same(crowd, a.SharedMaterial);
    }

    [Fact]
    public void GetPropertyBlock_ReplacesTheDestinationsValues_AndNullClears()
    {
        using var host = new TestHost();
        var r = new SceneObject("unit").AddComponent<MeshRenderer>();
        var set = new PropertyBlock();
        set.SetFloat("_StartFrame", 4f);
        r.SetPropertyBlock(set);
        Assert.True(r.HasPropertyBlock);

        var read = new PropertyBlock();
        // A value left in the destination must vanish, since reading replaces its contents rather
        // than merging into them.
        read.SetColor("_Stale", Rgba.Red);
        r.GetPropertyBlock(read);
        Assert.Equal(4f, read.GetFloat("_StartFrame"));
        Assert.False(read.HasProperty("_Stale"));

        // Passing null removes the overrides, and a later read then empties the destination too.
        r.SetPropertyBlock(null);
        Assert.False(r.HasPropertyBlock);
        r.GetPropertyBlock(read);
        Assert.True(read.IsEmpty);
    }

    [Fact]
    public void SettingTheSameKindOfBlockAgain_AllocatesNothing()
    {
        using var host = new TestHost();
        var r = new SceneObject("unit").AddComponent<MeshRenderer>();
        var block = new PropertyBlock();
        string[] names = { "_OffsetSeconds", "_StartFrame", "_EndFrame", "_FrameCount" };
        foreach (string n in names) block.SetFloat(n, 0f);
        // One full round runs before measuring, so that storage made on first use is not counted.
        r.SetPropertyBlock(block);

        // The counter covers the current thread only, so the loop must stay on this thread for the
        // result to mean anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            foreach (string n in names) block.SetFloat(n, i);
            r.SetPropertyBlock(block);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last pass of the loop has i = 99, which shows that the values really were copied on
        // each cheap call.
        Assert.Equal(99f, r.PropertyOverrides.GetFloat("_FrameCount"));
    }
}
