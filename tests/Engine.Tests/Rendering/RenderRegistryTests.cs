/*
 * Checks that RenderRegistry lists exactly the renderers, lights and cameras that are enabled on
 * active objects, with a separate list for each kind. Components enter and leave the lists as they
 * are enabled, disabled, activated or destroyed, without the tests registering anything
 * themselves. Templates stay out of the lists while their instances go in. A final test checks
 * that RenderSettings return to their defaults with each new TestHost.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    private static MeshRenderer MakeUnit(string name, Transform? parent = null)
    {
        var o = new SceneObject(name);
        // The parent is set before the renderer is added, so a unit under an inactive parent would
        // never start out active.
        if (parent != null) o.Transform.SetParent(parent, false);
        o.AddComponent<MeshFilter>().mesh = new Mesh("humanoid");
        return o.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void Renderers_AreListedWhileEnabledOnActiveObjects()
    {
        using var host = new TestHost();
        var crowd = new SceneObject("crowd");
        MeshRenderer a = MakeUnit("a", crowd.Transform);
        MeshRenderer b = MakeUnit("b", crowd.Transform);
        MeshRenderer c = MakeUnit("c");
        Assert.Equal(3, RenderRegistry.MeshRenderers.Length);

        a.Enabled = false;
        // Both sides are sorted by name, because the test does not depend on the order in which
        // the registry lists renderers.
        Assert.Equal(new[] { b, c }.OrderBy(r => r.Name), RenderRegistry.MeshRenderers.ToArray().OrderBy(r => r.Name));

        // Turning off the parent takes out b, though b itself is still enabled; a was already out,
        // so only c remains.
        crowd.SetActive(false);
        Assert.Equal(new[] { c }, RenderRegistry.MeshRenderers.ToArray());

        // Reactivating the parent brings back b alone. The disabled a needs its own switch as
        // well.
        crowd.SetActive(true);
        a.Enabled = true;
        EngineObject.Destroy(c.SceneObject);
        // Destroy is completed by the step, so the list is read only after it.
        host.Step();
        Assert.Equal(new[] { a, b }.OrderBy(r => r.Name), RenderRegistry.MeshRenderers.ToArray().OrderBy(r => r.Name));
    }

    [Fact]
    public void EachKind_HasItsOwnList()
    {
        using var host = new TestHost();
        var sprite = new SceneObject("flash").AddComponent<SpriteRenderer>();
        var light = new SceneObject("sun").AddComponent<Light>();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        MeshRenderer mesh = MakeUnit("unit");

        Assert.Equal(new[] { sprite }, RenderRegistry.SpriteRenderers.ToArray());
        Assert.Equal(new[] { light }, RenderRegistry.Lights.ToArray());
        Assert.Equal(new[] { camera }, RenderRegistry.Cameras.ToArray());
        Assert.Equal(new[] { mesh }, RenderRegistry.MeshRenderers.ToArray());

        light.Enabled = false;
        sprite.Enabled = false;
        Assert.Empty(RenderRegistry.Lights.ToArray());
        Assert.Empty(RenderRegistry.SpriteRenderers.ToArray());
    }

    [Fact]
    public void Templates_AreNotListed_TheirCopiesAre()
    {
        using var host = new TestHost();
        Resources.RegisterTemplate("Unit", () =>
        {
            var root = new SceneObject("Unit");
            root.AddComponent<MeshFilter>().mesh = new Mesh("humanoid");
            root.AddComponent<MeshRenderer>();
            return root;
        });
        SceneObject template = Resources.Load<SceneObject>("Unit")!;
        // Loading builds the template with a MeshRenderer on it, yet the list must stay empty or
        // the template itself would count as something to draw.
        Assert.Equal(0, RenderRegistry.MeshRenderers.Length);

        SceneObject copy = EngineObject.Instantiate(template);

        Assert.Equal(new[] { copy.GetComponent<MeshRenderer>() }, RenderRegistry.MeshRenderers.ToArray());
    }

    [Fact]
    public void ManyUnitsComingAndGoing_KeepTheListExact()
    {
        using var host = new TestHost();
        var units = Enumerable.Range(0, 200).Select(i => MakeUnit("u" + i)).ToList();

        // Put away every third unit, as a pool does, then bring half of those back.
        var away = units.Where((_, i) => i % 3 == 0).ToList();
        // Of the 200 units, indices 0, 3, 6 and so on up to 198 are put away, 67 in all.
        foreach (MeshRenderer u in away) u.SceneObject.SetActive(false);
        // The index here is the place within the away list, not the unit's number. Even places
        // bring back 34 units, leaving 33 away and 167 listed.
        foreach (MeshRenderer u in away.Where((_, i) => i % 2 == 0)) u.SceneObject.SetActive(true);

        var expected = units.Where(u => u.SceneObject.ActiveInHierarchy).ToHashSet();
        var listed = RenderRegistry.MeshRenderers.ToArray();
        // The count is compared as well as the set, because SetEquals ignores duplicates and would
        // pass a renderer listed twice.
        Assert.Equal(expected.Count, listed.Length);
        Assert.True(expected.SetEquals(listed));
    }

    [Fact]
    public void RenderSettings_StartFreshInEveryEngineWorld()
    {
        // The first world changes all three settings and is disposed before the second opens, so
        // any value carried over would fail the checks below.
        using (new TestHost())
        {
            RenderSettings.AmbientLight = Rgba.Red;
            RenderSettings.AmbientIntensity = 3f;
            RenderSettings.Skybox = new Material("sky", ShaderKind.Sky);
        }

        using var host = new TestHost();
        Assert.Equal(RenderSettings.DefaultAmbientLight, RenderSettings.AmbientLight);
        Assert.Equal(1f, RenderSettings.AmbientIntensity);
        Assert.Null(RenderSettings.Skybox);
    }
}
