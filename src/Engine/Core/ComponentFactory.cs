using System.Reflection;
using System.Runtime.ExceptionServices;

namespace CannonSquad.Engine;

/// <summary>
/// Makes components by type with their public parameterless constructor. The runtime keeps each type's constructor
/// ready after its first use, so a make costs about what a compiled delegate's call does, without compiling one per
/// type: a scene's first build meets dozens of types, and compiling a delegate for each held up the first frame.
/// </summary>
internal static class ComponentFactory
{
    public static Component Create(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type)!;
        }
        catch (MissingMethodException)
        {
            throw new ArgumentException($"{type.Name} needs a parameterless constructor to be added as a component");
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // The constructor's own failure, as a direct call would throw it.
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
