namespace CannonSquad.Sdk;

/// <summary>An object of a platform class, made by name; its class's static methods are called by name.</summary>
public sealed class AndroidJavaObject
{
    private readonly IJavaClass javaClass;

    public AndroidJavaObject(string className)
    {
        ClassName = className;
        javaClass = JavaClassRegistry.Resolve(className);
    }

    public string ClassName { get; }

    public void CallStatic(string methodName, params object?[] args) => javaClass.CallStatic(methodName, args);

    public T? CallStatic<T>(string methodName, params object?[] args) => (T?)javaClass.CallStatic(methodName, args);
}
