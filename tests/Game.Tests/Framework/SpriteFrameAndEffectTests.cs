/*
 * Checks the components that choose a sprite, by index, by name or over time, and the particle
 * effects that return to a pool once done. The sprite tests build an atlas or a list of named
 * sprites and compare what the renderer or FrameName shows. The effect tests go through
 * BhvEasyPool and EffectManager and watch scale, parent and active state. Animations and fades
 * advance with the host, whose frame here lasts 0.05 seconds.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class SpriteFrameAndEffectTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sprites differ in name alone, which is enough because the tests identify a frame by its
    /// name.
    /// </summary>
    private static SpriteAtlas Atlas(params string[] names) =>
        new("a", names.Select(n => new Sprite(n, null, new Rect(0, 0, 8, 8), new Vec2(0.5f, 0.5f))));

    private static T OnSpriteObject<T>() where T : Behaviour, new()
    {
        var o = new SceneObject("s");
        o.AddComponent<SpriteRenderer>();
        return o.AddComponent<T>();
    }

    [Fact]
    public void AtlasFrame_ClampsTheIndex_AndFallsBackToTheDefault()
    {
        var frame = OnSpriteObject<BhvAtlasFrame>();
        frame.atlas = Atlas("icon_12", "icon_99999");
        frame.atlasNameTemplate = "icon_*";
        // The star in the template is replaced by the index, which is clamped to 99999, so 120000
        // finds icon_99999. The renderer holds a copy of the atlas sprite, hence "(Clone)" in its
        // name, while FrameName gives the bare name.
        frame.Index = 120000;
        Assert.Equal(99999, frame.Index);
        Assert.Equal("icon_99999(Clone)", frame.GetComponent<SpriteRenderer>()!.sprite!.Name);
        frame.Index = 12;
        Assert.Equal("icon_12", frame.FrameName);

        frame.defaultSprite = new Sprite("default", null, new Rect(0, 0, 1, 1), Vec2.Zero);
        // The atlas has no icon_5, so Index drops to 0; the renderer is still expected to show
        // icon_12, although a default sprite is set.
        frame.Index = 5;
        Assert.Equal(0, frame.Index);
        Assert.Equal("icon_12(Clone)", frame.GetComponent<SpriteRenderer>()!.sprite!.Name);
    }

    [Fact]
    public void AtlasAnimation_StepsFramesAndStopsOnTheLast()
    {
        var anim = OnSpriteObject<BhvAtlasAnimate>();
        anim.atlas = Atlas("f0", "f1", "f2");
        anim.AddAnimation("walk", new[] { "f0", "f1", "f2" }, 0.3f, isLoop: false);
        anim.Play("walk", 1f);
        var shown = new List<string>();
        // 0.3 seconds over three frames is 0.1 each, or two steps of 0.05, so each name shows
        // twice before the last one holds. The name is noted before the step, so the first entry
        // is what Play shows at once.
        for (int i = 0; i < 10; i++)
        {
            shown.Add(anim.FrameName);
            host.Step();
        }
        Assert.Equal(new[] { "f0", "f0", "f1", "f1", "f2", "f2", "f2", "f2", "f2", "f2" }, shown);
        Assert.False(anim.isPlaying);
        // An unknown animation name leaves the frame shown as it was.
        anim.Play("missing");
        Assert.Equal("f2", anim.FrameName);
    }

    [Fact]
    public void SpriteIndex_ClampsAndShows()
    {
        var o = new SceneObject("s");
        // The object stays inactive until its sprites are listed, so the component wakes with them
        // and shows the first. Later, index 7 is clamped to 1, the last of the two.
        o.SetActive(false);
        var renderer = o.AddComponent<SpriteRenderer>();
        var pick = o.AddComponent<BhvSpriteIndex>();
        Sprite a = new("a", null, new Rect(0, 0, 1, 1), Vec2.Zero), b = new("b", null, new Rect(0, 0, 1, 1), Vec2.Zero);
        pick.sprites.AddRange(new[] { a, b });
        o.SetActive(true);
        Assert.Same(a, renderer.sprite);
        pick.Index = 7;
        Assert.Equal(1, pick.Index);
        Assert.Same(b, renderer.sprite);
    }

    [Fact]
    public void ParticlesCtrl_FadesThenGoesBackToItsPool()
    {
        var poolRoot = new SceneObject("pool");
        var pool = poolRoot.AddComponent<BhvEasyPool>();
        SceneObject template;
        using (TemplateScope.Begin())
        {
            template = new SceneObject("Boom");
            var fx = template.AddComponent<ParticleEffect>();
            fx.loop = false;
            fx.duration = 0.2f;
            fx.startLifetime = 0.1f;
            var ctrl = template.AddComponent<BhvParticlesCtrl>();
            ctrl.FadeAnimation = true;
            ctrl.fadeTime = 0.5f;
        }
        pool.cloneObject = template;
        SceneObject boom = pool.Get();
        boom.GetComponent<BhvParticlesCtrl>()!.SetAutoRecycle(true).Reset();
        // A scale below 1 marks the start of the fade, during which the copy is still active. The
        // 0.55 seconds stepped next cover the fade of 0.5, after which the copy must be back in
        // the pool.
        host.StepUntil(() => boom.Transform.LocalScale.x < 1f, 100);
        Assert.True(boom.ActiveSelf);
        host.StepSeconds(0.55f);
        Assert.False(boom.ActiveSelf);
        Assert.Contains(boom, pool.stack);
    }

    [Fact]
    public void EffectManager_HandsOutAndTakesBackByName()
    {
        // The manager is asked for the bare name and looks under "sfx/", so the template has to be
        // registered with that prefix.
        Resources.RegisterTemplate("sfx/Spark", () =>
        {
            var t = new SceneObject("Spark");
            t.AddComponent<ParticleEffect>();
            return t;
        });
        var manager = new SceneObject("[Effects]").AddComponent<EffectManager>();
        Assert.Same(manager, EffectManager.Instace);
        var root = new SceneObject("unit").Transform;
        BhvParticlesCtrl spark = manager.AddParticlesAt(root, "Spark", Vec3.Zero)!;
        Assert.Equal("Spark", spark.Name);
        Assert.True(spark.fromEffectManager);
        Assert.Same(root, spark.Transform.Parent);
        Assert.Equal(Vec3.One, spark.Transform.LocalScale);
        Assert.Same(spark, manager.GetParticlesAt(root, "Spark"));
        manager.RemoveAllParticlesAt(root);
        // The effect is switched off and taken from under the unit without a frame being stepped.
        Assert.False(spark.SceneObject.ActiveSelf);
        Assert.Equal(0, root.ChildCount);
        // A name with no template gives null and a warning that names the path tried.
        Assert.Null(manager.GetParticles("Nothing"));
        Assert.True(host.Logs.Contains("Nothing 对象池创建失败，不存在路径:sfx/Nothing", LogLevel.Warning));
    }
}
