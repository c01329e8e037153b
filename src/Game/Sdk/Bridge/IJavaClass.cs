namespace CannonSquad.Sdk;

/// <summary>A stand-in for a platform (Java) class: its static methods are called by name.</summary>
public interface IJavaClass
{
    /// <summary>Calls a static method; an unknown name throws <see cref="MissingMethodException"/>.</summary>
    object? CallStatic(string methodName, object?[] args);
}
