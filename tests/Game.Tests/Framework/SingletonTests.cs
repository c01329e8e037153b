/*
 * Checks how long each kind of singleton lives: made once, kept while its world lasts, and not
 * carried into the next. Small nested types stand for the base classes, and the game's own
 * managers are tested beside them by name. For a given name, Make creates the instance and Current
 * reads the accessor, so one theory can cover kinds made on demand and kinds that have to be set
 * up by hand.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Sdk;
using CannonSquad.UI;
using Korvo.DragRaycast;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class SingletonTests
{
    private sealed class Plain : Singleton<Plain>
    {
    }

    private sealed class Manager : SingletonComponent<Manager>
    {
        /// <summary>
        /// Static, so it outlives a world and also counts awakes caused by other tests; the test
        /// that reads it sets it to 0 first.
        /// </summary>
        public static int awakes;
        public Manager? seenInAwake;

        protected override void Awake()
        {
            awakes++;
            // Shows that the accessor already gives this very component while its Awake is
            // running.
            seenInAwake = Instance;
        }
    }

    private sealed class Settings : SingletonAsset<Settings>
    {
        public int value;
    }

    private sealed class Stage : SceneSingleton<Stage>
    {
    }

    /// <summary>
    /// A name added here needs an arm in both Make and Current. Without one it falls to the default
    /// arm in each and silently tests the loom again.
    /// </summary>
    public static TheoryData<string> Singletons => new()
    {
        "plain", "asset", "component", "scene", "delayed calls", "window manager", "mobile input", "drag raycast", "loom",
    };

    // Makes the singleton of that kind in the current world.
    private static object Make(string kind) => kind switch
    {
        "plain" => Plain.Instance,
        "asset" => Settings.Instance,
        "component" => Manager.Instance,
        "scene" => Stage.Instance,
        "delayed calls" => DelayedCalls.Instance,
        "window manager" => SceneObject.Create<RectTransform>("UIRoot").AddComponent<UIManager>(),
        "mobile input" => new SceneObject("MobileInput").AddComponent<UIMobileInput>(),
        "drag raycast" => DragRaycastManager.Instance = new DragRaycastManager(),
        _ => KestrelLoom.Instance!,
    };

    // What the singleton's own accessor gives now.
    private static object? Current(string kind) => kind switch
    {
        "plain" => Plain.Instance,
        "asset" => Settings.Instance,
        "component" => Manager.Instance,
        "scene" => Stage.Instance,
        "delayed calls" => DelayedCalls.Instance,
        "window manager" => UIManager.Instance,
        "mobile input" => UIMobileInput.Instance,
        "drag raycast" => DragRaycastManager.Instance,
        _ => KestrelLoom.Instance,
    };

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

        // The manager was made while scene A was active but belongs to the persistent scene, so
        // loading B leaves it alive.
        host.LoadScene("B", _ => { });
        Assert.True(first.IsValid());

        EngineObject.Destroy(first.SceneObject);
        // Destroy takes effect at the end of the frame, so Instance is read only after a step.
        // That read makes a second component, which brings awakes to 2.
        host.Step();
        Manager second = Manager.Instance;
        Assert.NotSame(first, second);
        Assert.Equal("[Manager]", second.SceneObject.Name);
        Assert.Equal(2, Manager.awakes);

        host.Loop.Shutdown();
        Assert.False(second.IsValid());
    }

    [Theory]
    [MemberData(nameof(Singletons))]
    public void ASingletonMadeInOneWorld_IsGoneInTheNext(string kind)
    {
        object first;
        using (new TestHost())
        {
            first = Make(kind);
            // Without this check the comparison in the next world could pass merely because
            // Current reads something other than what Make made.
            Assert.Same(first, Current(kind));
        }

        using var next = new TestHost();
        // Kinds made on demand give a new object here, while those set up by hand may give null.
        // Both differ from the first, and null skips the checks on a live component.
        object? now = Current(kind);
        Assert.NotSame(first, now);
        if (now is Component fresh)
        {
            // A fresh one, living in the new world.
            Assert.True(fresh.IsValid());
            Scene? scene = fresh.SceneObject.Scene;
            Assert.True(scene == SceneManager.ActiveScene || scene == SceneManager.PersistentScene);
        }
    }

    [Fact]
    public void AssetSingleton_WithoutAnAsset_IsAFreshOneKeptFromThenOn()
    {
        using var host = new TestHost();
        Settings s = Settings.Instance;
        Assert.Equal(0, s.value);
        Assert.Same(s, Settings.Instance);
        Assert.Equal("config/Settings", Settings.GetPath());

        // The instance has to be dropped first, since the accessor would go on returning the kept
        // one with value 0. With both assets registered, the one with the suffix wins, giving 7
        // and not 3.
        Settings.Destroy();
        Resources.Register("config/Settings_Android", new Settings { value = 7 });
        Resources.Register("config/Settings", new Settings { value = 3 });
        Assert.Equal(7, Settings.Instance.value);
    }
}
