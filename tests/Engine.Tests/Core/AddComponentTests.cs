/*
 * Exercises AddComponent in its generic and its by-type form, with small behaviours whose
 * constructors succeed, throw or want an argument. Each test makes a host and a fresh scene
 * object, then looks at the returned component or at the exact exception.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

/// <summary>Components made by type: each a new one of that type, a failing constructor's own error, a type that cannot be made refused by name.</summary>
public sealed class AddComponentTests
{
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// The starting value shows that the field initialisers ran, which an instance made without
        /// its constructor would not have.
        /// </summary>
        public int count = 3;
    }

    private sealed class Refusing : Behaviour
    {
        public Refusing() => throw new InvalidOperationException("not today");
    }

    private sealed class NeedsArgument : Behaviour
    {
        public NeedsArgument(int count) => _ = count;
    }

    [Fact]
    public void ByType_EachCallMakesANewComponentOfThatType_WithItsFieldsSet()
    {
        using var host = new TestHost();
        var o = new SceneObject("o");
        Component first = o.AddComponent(typeof(Counter));
        // A second component of the same type is allowed on one object and does not replace the
        // first.
        Component second = o.AddComponent(typeof(Counter));

        Assert.IsType<Counter>(first);
        Assert.NotSame(first, second);
        Assert.Equal(3, ((Counter)second).count);
        Assert.Same(o, first.SceneObject);
        Assert.Equal(2, o.GetComponents<Counter>().Length);
    }

    [Fact]
    public void AConstructorThatThrows_IsToldWithItsOwnException()
    {
        using var host = new TestHost();
        var o = new SceneObject("o");
        // Reflection commonly wraps a constructor's exception in TargetInvocationException; the
        // exact type asked for here means the caller must get the inner one. The object must also
        // keep no trace of the failed component.
        var e = Assert.Throws<InvalidOperationException>(() => o.AddComponent<Refusing>());
        Assert.Equal("not today", e.Message);
        Assert.Null(o.GetComponent<Refusing>());
    }

    [Fact]
    public void AComponentWithoutAParameterlessConstructor_IsRefusedByName()
    {
        using var host = new TestHost();
        var o = new SceneObject("o");
        var e = Assert.Throws<ArgumentException>(() => o.AddComponent(typeof(NeedsArgument)));
        Assert.Contains("NeedsArgument needs a parameterless constructor", e.Message);
    }
}
