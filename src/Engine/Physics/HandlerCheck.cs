using System.Reflection;

namespace Engine.Physics;

/// <summary>
/// Warns once per behaviour type that looks as if it wants contact or trigger callbacks but
/// will not get them: a method like OnCollisionEnter that is not public, or that sits on a
/// type not implementing <see cref="ICollisionHandler"/> / <see cref="ITriggerHandler"/>.
/// </summary>
internal static class HandlerCheck
{
    static readonly HashSet<Type> checkedTypes = new();
    static readonly string[] collisionNames = { "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit" };
    static readonly string[] triggerNames = { "OnTriggerEnter", "OnTriggerExit" };

    public static void Check(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!checkedTypes.Add(type)) return;
        Inspect(type, collisionNames, typeof(Collision), typeof(ICollisionHandler));
        Inspect(type, triggerNames, typeof(Collider), typeof(ITriggerHandler));
    }

    static void Inspect(Type type, string[] names, Type parameter, Type handler)
    {
        bool implements = handler.IsAssignableFrom(type);
        foreach (var name in names)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { parameter }, null);
            if (method == null) continue;
            if (!implements)
                Log.Warning($"{type.Name}.{name} is never called: {type.Name} does not implement {handler.Name}");
            else if (!method.IsPublic)
                Log.Warning($"{type.Name}.{name} is never called: it must be public to implement {handler.Name}");
        }
    }
}
