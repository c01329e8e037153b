using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

[Collection("Engine")]
public sealed class SingletonTests
{
    private sealed class Plain : Singleton<Plain>
    {
    }

    private sealed class Manager : SingletonComponent<Manager>
    {
        public static int awakes;
        public Manager? seenInAwake;

        protected override void Awake()
        {
            awakes++;
            seenInAwake = Instance;
        }
    }

    private sealed class Settings : SingletonAsset<Settings>
    {
        public int value;
    }

    [Fact]
    public void PlainSingleton_IsMadeOnce_UntilDestroyed()
    {
        Plain a = Plain.Instance;
        Assert.Same(a, Plain.Instance);
        Plain.Destroy();
        Assert.NotSame(a, Plain.Instance);
    }

    [Fact]
    public void ComponentSingleton_LivesOnItsOwnPersistentObject_AndIsRemadeAfterDestruction()
    {
        using var host = new TestHost();
        Manager.awakes = 0;
        host.LoadScene("A", _ => { });
        Manager first = Manager.Instance;
        Assert.Equal("[Manager]", first.SceneObject.Name);
        Assert.Same(first, first.seenInAwake);
        Assert.Same(first, Manager.Instance);
        Assert.Equal(SceneManager.PersistentScene, first.SceneObject.Scene);

        host.LoadScene("B", _ => { });
        Assert.True(first.IsValid());

        EngineObject.Destroy(first.SceneObject);
        host.Step();
        Manager second = Manager.Instance;
        Assert.NotSame(first, second);
        Assert.Equal("[Manager]", second.SceneObject.Name);
        Assert.Equal(2, Manager.awakes);

        host.Loop.Shutdown();
        Assert.False(second.IsValid());
    }

    [Fact]
    public void AssetSingleton_WithoutAnAsset_IsAFreshOneKeptFromThenOn()
    {
        using var host = new TestHost();
        Settings.Destroy();
        Settings s = Settings.Instance;
        Assert.Equal(0, s.value);
        Assert.Same(s, Settings.Instance);
        Assert.Equal("config/Settings", Settings.GetPath());

        Settings.Destroy();
        Resources.Register("config/Settings_Android", new Settings { value = 7 });
        Resources.Register("config/Settings", new Settings { value = 3 });
        Assert.Equal(7, Settings.Instance.value);
    }
}
