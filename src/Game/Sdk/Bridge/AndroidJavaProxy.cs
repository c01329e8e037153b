using System.Reflection;

namespace CannonSquad.Sdk;

/// <summary>
/// Implements a platform interface in C#: the platform calls <see cref="Invoke"/> with the interface method's name,
/// which runs the public method of that name on the deriving class.
/// </summary>
public abstract class AndroidJavaProxy
{
    protected AndroidJavaProxy(string javaInterface) => JavaInterface = javaInterface;

    public string JavaInterface { get; }

    public object? Invoke(string methodName, object?[] args)
    {
        MethodInfo method = GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        return method.Invoke(this, args);
    }
}
