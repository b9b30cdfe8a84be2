using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine.Levels;

/// <summary>Marks a public member as run-time state that level files neither write nor set.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute { }

/// <summary>The members of a component type that a level file may set: public fields and read-write properties.</summary>
internal static class LevelMembers
{
    internal sealed class Member(MemberInfo info, Type type)
    {
        public readonly MemberInfo Info = info;
        public readonly Type Type = type;
        public string Name => Info.Name;

        public object? Get(object target) => Info is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

        public void Set(object target, object? value)
        {
            if (Info is FieldInfo f) f.SetValue(target, value);
            else ((PropertyInfo)Info).SetValue(target, value);
        }
    }

    static readonly Dictionary<Type, List<Member>> cache = new();
    static readonly Dictionary<string, Type?> types = new();

    /// <summary>Settable members in declaration order, base classes first; the engine's object base classes are left out.</summary>
    public static List<Member> Of(Type type)
    {
        if (cache.TryGetValue(type, out var list)) return list;
        list = new List<Member>();
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            var members = new List<MemberInfo>();
            foreach (var f in t.GetFields(Flags))
                if (!f.IsInitOnly && !f.IsLiteral) members.Add(f);
            foreach (var p in t.GetProperties(Flags))
                if (p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true) members.Add(p);
            members.Sort((a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var m in members)
            {
                if (m.IsDefined(typeof(TransientAttribute), true)) continue;
                if (list.Exists(x => x.Name == m.Name)) continue;   // an override keeps the base's place
                list.Add(new Member(m, m is FieldInfo fi ? fi.FieldType : ((PropertyInfo)m).PropertyType));
            }
        }
        cache[type] = list;
        return list;
    }

    public static Member? Find(Type type, string name)
    {
        foreach (var m in Of(type))
            if (m.Name == name) return m;
        return null;
    }

    /// <summary>A component type by its full name, searched in the loaded assemblies; null when none is a component.</summary>
    public static Type? ComponentType(string name)
    {
        if (types.TryGetValue(name, out var hit)) return hit;
        Type? found = null;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic) continue;
            var t = asm.GetType(name, throwOnError: false);
            if (t != null && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !typeof(Transform).IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) != null)
            {
                found = t;
                break;
            }
        }
        types[name] = found;
        return found;
    }

    /// <summary>Objects of the tree: a game object, a transform or another component.</summary>
    public static bool IsObjectType(Type t) => typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    /// <summary>The element type of an array or list member, or null.</summary>
    public static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>Values a level file writes as plain JSON.</summary>
    public static bool IsDataType(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)
        || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color);

    public static IList NewList(Type listType, Type element, int count) =>
        listType.IsArray ? Array.CreateInstance(element, count) : (IList)Activator.CreateInstance(listType, count)!;
}
