using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace CannonSquad.Engine;

/// <summary>
/// Calls methods by name ("send a message"). The method of a type is looked up once and compiled to a
/// delegate, so a call costs a dictionary lookup, not reflection.
/// </summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, object?>?> Cache = new();

    public static void Send(SceneObject target, string methodName, object? argument, bool includeChildren)
    {
        if (!target.ActiveInHierarchy) return;
        // By index: animation events send messages every shot, so no copies; a receiver that adds
        // components or children during the call only extends the loop.
        List<Component> list = target.components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed) Call(list[i], methodName, argument);
        if (!includeChildren) return;
        List<Transform> children = target.Transform.children;
        for (int i = 0; i < children.Count; i++)
            Send(children[i].SceneObject, methodName, argument, true);
    }

    /// <summary>Calls the method if the component has it; returns whether it had.</summary>
    public static bool Call(Component c, string methodName, object? argument)
    {
        Action<Component, object?>? invoker = Cache.GetOrAdd((c.GetType(), methodName), static key => Build(key.Item1, key.Item2));
        if (invoker == null) return false;
        try
        {
            invoker(c, argument);
        }
        catch (Exception e)
        {
            Lifecycle.Report(c, methodName, e);
        }
        return true;
    }

    private static Action<Component, object?>? Build(Type type, string methodName)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? method = null;
        for (Type? t = type; t != null && method == null; t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != methodName || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // Prefer the form without a parameter, as the message usually carries none.
                if (method == null || m.GetParameters().Length == 0) method = m;
            }
        }
        if (method == null) return null;

        ParameterExpression target = Expression.Parameter(typeof(Component), "target");
        ParameterExpression arg = Expression.Parameter(typeof(object), "arg");
        Expression instance = Expression.Convert(target, method.DeclaringType!);
        ParameterInfo[] ps = method.GetParameters();
        Expression call = ps.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, ConvertArgument(arg, ps[0].ParameterType));
        return Expression.Lambda<Action<Component, object?>>(call, target, arg).Compile();
    }

    // A missing argument becomes the parameter's default; a value of the wrong type is an error at call time.
    private static Expression ConvertArgument(ParameterExpression arg, Type parameterType)
    {
        Expression defaultValue = Expression.Default(parameterType);
        return Expression.Condition(
            Expression.Equal(arg, Expression.Constant(null)),
            defaultValue,
            Expression.Convert(arg, parameterType));
    }
}
