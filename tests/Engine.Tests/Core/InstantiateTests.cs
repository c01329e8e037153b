/*
 * Checks what EngineObject.Instantiate copies and what it shares. BuildTemplate makes a small tree
 * inside a TemplateScope, and the tests clone it by position, under a parent, or through one of
 * its components. Unit carries a field for each copying case: a reference inside the tree, one
 * outside it, a list, a plain serializable object, an engine object and two private fields. The
 * clone is then compared with its source, which has to stay asleep and outside the scene.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class InstantiateTests
{
    [Serializable]
    public sealed class Stats
    {
        public int health = 10;
        public List<int> levels = new();
    }

    private sealed class Unit : Behaviour
    {
        public Transform? muzzle;
        public Transform? outsideTarget;
        public List<Transform> parts = new();
        public Stats stats = new();
        public Material? shared;
        [SerializeField] private int secret = 1;
        /// <summary>
        /// Private and without SerializeField, so the clone gets the initializer's 1 and not the
        /// template's 99. The field above has the attribute and carries its 42 across.
        /// </summary>
        private int notCopied = 1;
        public int awakeCount;

        public int Secret { get => secret; set => secret = value; }
        public int NotCopied { get => notCopied; set => notCopied = value; }

        protected override void Awake() => awakeCount++;
    }

    private sealed class Material : EngineObject
    {
    }

    /// <summary>
    /// The outside transform belongs to no part of the template tree, so a clone must keep pointing
    /// at that same instance.
    /// </summary>
    private static SceneObject BuildTemplate(Transform outside)
    {
        // Objects made while the scope is open belong to no scene and their behaviours do not
        // wake. The scope closes on return, so clones made later are live.
        using (TemplateScope.Begin())
        {
            var root = new SceneObject("Unit");
            var muzzle = new SceneObject("Muzzle");
            muzzle.Transform.SetParent(root.Transform);
            muzzle.Transform.LocalPosition = new Vec3(0, 1, 2);
            var unit = root.AddComponent<Unit>();
            unit.muzzle = muzzle.Transform;
            unit.outsideTarget = outside;
            unit.parts.Add(muzzle.Transform);
            unit.stats.levels.Add(3);
            unit.shared = new Material();
            unit.Secret = 42;
            unit.NotCopied = 99;
            return root;
        }
    }

    [Fact]
    public void Copy_RemapsReferencesInsideTheTree_KeepsOutsideOnes_AndDeepCopiesData()
    {
        using var host = new TestHost();
        var outside = new SceneObject("Target").Transform;
        SceneObject template = BuildTemplate(outside);
        Unit source = template.GetComponent<Unit>()!;
        Assert.Equal(0, source.awakeCount);
        Assert.Null(template.Scene);

        SceneObject copy = EngineObject.Instantiate(template, new Vec3(5, 0, 0), Quat.Identity);
        Unit unit = copy.GetComponent<Unit>()!;

        Assert.Equal("Unit(Clone)", copy.Name);
        Assert.Equal(1, unit.awakeCount);
        Assert.Same(copy.Transform.Find("Muzzle"), unit.muzzle);
        Assert.NotSame(source.muzzle, unit.muzzle);
        Assert.Same(outside, unit.outsideTarget);
        // The list itself is new, while its element is remapped to the clone's own muzzle just as
        // the single field is.
        Assert.Same(unit.muzzle, Assert.Single(unit.parts));
        Assert.NotSame(source.parts, unit.parts);
        Assert.NotSame(source.stats, unit.stats);
        Assert.Equal(new[] { 3 }, unit.stats.levels);
        // Adding to the clone's list shows that the nested list was copied too: the source still
        // holds only its 3.
        unit.stats.levels.Add(4);
        Assert.Single(source.stats.levels);
        Assert.Same(source.shared, unit.shared);
        Assert.Equal(42, unit.Secret);
        Assert.Equal(1, unit.NotCopied);
        // The muzzle's local offset (0, 1, 2) is added to the clone's position (5, 0, 0).
        Assert.Equal(new Vec3(5, 1, 2), unit.muzzle!.Position);
        Assert.Contains(copy, SceneManager.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void CopyUnderAParent_KeepsLocalPlacement_AndInactiveCopiesSleep()
    {
        using var host = new TestHost();
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vec3(0, 0, 10);
        SceneObject template = BuildTemplate(parent);
        // The inactive flag is copied along, so Awake waits until the clone is activated.
        template.SetActive(false);

        SceneObject copy = EngineObject.Instantiate(template, parent);
        Assert.Same(parent, copy.Transform.Parent);
        // The clone keeps its local placement under the parent: (0, 0, 10) plus the muzzle's (0,
        // 1, 2) gives (0, 1, 12).
        Assert.Equal(new Vec3(0, 1, 12), copy.Transform.Find("Muzzle")!.Position);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Unit>()!.awakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Unit>()!.awakeCount);
    }

    [Fact]
    public void InstantiatingAComponent_ReturnsTheCopysComponent()
    {
        using var host = new TestHost();
        SceneObject template = BuildTemplate(new SceneObject("x").Transform);
        // Passing a component clones its whole object and returns the matching component, whose
        // Name is that of the object.
        Unit copy = EngineObject.Instantiate(template.GetComponent<Unit>()!);
        Assert.NotSame(template, copy.SceneObject);
        Assert.Equal("Unit(Clone)", copy.Name);
    }
}
