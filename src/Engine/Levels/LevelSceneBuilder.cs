/*
 * Builds a level in two passes. BuildNode walks the nodes depth first, creating each object,
 * laying its settings over it and setting plain field values at once through ApplyComponent and
 * Convert. Fields that point at objects are queued in the references list, and BuildRoot sets them
 * after the walk, since a path may name an object that comes later in the file. An instance keeps
 * the root and the queue of a single build, so Build makes a new one for each level.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Levels;

/// <summary>
/// Builds the object tree a level scene describes. Field values are set before any behaviour
/// of the tree wakes; references to objects of the level are set once the whole tree exists.
/// A file that names an unknown type, template, member or object fails with a
/// <see cref="LevelSceneException"/> and leaves nothing behind.
/// </summary>
public sealed class LevelSceneBuilder
{
    readonly string source;
    /// <summary>
    /// Where is the text that names the field in errors, kept because the walk has moved on by the
    /// time an entry is resolved.
    /// </summary>
    readonly List<(Component Target, LevelMembers.Member Member, JsonNode Value, string Where)> references = new();
    /// <summary>
    /// Set by the first BuildNode call. Reference paths start here, and the cleanup after a failure
    /// destroys from here.
    /// </summary>
    GameObject root = null!;

    LevelSceneBuilder(string source) => this.source = source;

    /// <summary>Builds <paramref name="scene"/>; <paramref name="source"/> names it in errors.</summary>
    public static GameObject Build(LevelScene scene, string source, Transform? parent = null) =>
        Construction.Build(() => new LevelSceneBuilder(source).BuildRoot(scene), parent);

    GameObject BuildRoot(LevelScene scene)
    {
        try
        {
            root = BuildNode(scene.Root, null, scene.Root.Name ?? "Level");
            foreach (var (target, member, value, where) in references) member.Set(target, ResolveReferences(member.Type, value, where));
            return root;
        }
        catch (Exception e)
        {
            // Half a level would be found by the game's searches: take it out at once.
            if (root != null) EngineObject.DestroyImmediate(root);
            // These messages already name the level and the object; other exceptions are wrapped
            // below so that callers see a single type.
            if (e is LevelSceneException) throw;
            throw new LevelSceneException(source, e.Message);
        }
    }

    /// <summary>
    /// The path serves error messages only and starts with the root's name, as in
    /// "Level/Car/Wheel".
    /// </summary>
    GameObject BuildNode(LevelNode node, Transform? parent, string path)
    {
        GameObject go;
        if (node.Template != null)
        {
            if (!Templates.Has(node.Template)) throw new LevelSceneException(source, $"object '{path}' names template '{node.Template}', which is not registered");
            // A template that is itself a level file is built by its own builder, so its
            // references are resolved from its own root, not this one.
            go = Templates.Instantiate(node.Template, parent);
            if (node.Name != null) go.Name = node.Name;
        }
        else go = new GameObject(node.Name ?? "GameObject", parent);
        // Only the first call assigns. It must come before the settings below, which can throw:
        // otherwise the catch in BuildRoot would have no object to destroy.
        root ??= go;

        var t = go.Transform;
        if (node.Position != null) t.LocalPosition = Vector(node.Position, path, "position");
        if (node.Rotation != null) t.LocalEulerAngles = Vector(node.Rotation, path, "rotation");
        if (node.Scale != null) t.LocalScale = Vector(node.Scale, path, "scale");
        if (node.Tag != null) go.Tag = node.Tag;
        if (node.Layer is { } layer)
        {
            // The cast turns a negative layer into a huge number (-1 becomes 4294967295), so one
            // comparison rejects both ends.
            if ((uint)layer >= 32) throw new LevelSceneException(source, $"object '{path}' has layer {layer}; layers are 0 to 31");
            go.Layer = layer;
        }

        if (node.Components != null)
            foreach (var entry in node.Components) ApplyComponent(go, entry, path);
        if (node.Children != null)
            foreach (var child in node.Children) BuildNode(child, t, path + "/" + (child.Name ?? child.Template ?? "GameObject"));
        if (node.Active == false) go.SetActive(false);
        return go;
    }

    Vector3 Vector(float[] values, string path, string what)
    {
        if (values.Length != 3 || !float.IsFinite(values[0]) || !float.IsFinite(values[1]) || !float.IsFinite(values[2]))
            throw new LevelSceneException(source, $"object '{path}' needs three finite numbers for its {what}");
        return new Vector3(values[0], values[1], values[2]);
    }

    void ApplyComponent(GameObject go, LevelComponent entry, string path)
    {
        var type = LevelMembers.ComponentType(entry.Type)
            ?? throw new LevelSceneException(source, $"object '{path}' names component type '{entry.Type}', which is not a component");
        // On a template copy the component may be there already: the file then sets its fields.
        var component = FindComponent(go, type) ?? go.AddComponent(type);
        string where = $"{path} ({entry.Type})";
        if (entry.Enabled is { } enabled && component is Behaviour b) b.Enabled = enabled;
        if (entry.Fields == null) return;
        foreach (var (name, value) in entry.Fields)
        {
            var member = LevelMembers.Find(type, name)
                ?? throw new LevelSceneException(source, $"{where} has no public field or property '{name}'");
            // A null needs no lookup, so it goes through Convert and is set during the walk.
            if (value != null && HoldsObjects(member.Type))
            {
                references.Add((component, member, value, $"{where}.{name}"));
                continue;
            }
            member.Set(component, Convert(member.Type, value, $"{where}.{name}"));
        }
    }

    /// <summary>
    /// Matches the exact type: a component of a derived class does not count, and ApplyComponent
    /// then adds a new one.
    /// </summary>
    static Component? FindComponent(GameObject go, Type type)
    {
        foreach (var c in go.components)
            if (c.GetType() == type) return c;
        return null;
    }

    /// <summary>
    /// True for an object type and for an array or list of them, the two shapes ResolveReferences
    /// handles.
    /// </summary>
    static bool HoldsObjects(Type t) => LevelMembers.IsObjectType(t) || (LevelMembers.ElementType(t) is { } e && LevelMembers.IsObjectType(e));

    object? Convert(Type type, JsonNode? value, string where)
    {
        // Checked before deserializing, which would read the "$resource" object as the member's
        // own data.
        if (value is JsonObject o && o.TryGetPropertyValue("$resource", out var name))
            return LoadResource(type, name?.GetValue<string>(), where);
        // A JSON null gives a value type its default (0 for an int, null for an int?) and any
        // other type null.
        try { return value == null ? (type.IsValueType ? Activator.CreateInstance(type) : null) : value.Deserialize(type, LevelSceneJson.Options); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            throw new LevelSceneException(source, $"{where} cannot take {value?.ToJsonString()}: {e.Message}");
        }
    }

    /// <summary>
    /// Load is generic and the member's type is known only at run time, hence reflection. Looking
    /// it up by name alone throws if Resources has several public Load overloads.
    /// </summary>
    static readonly MethodInfo LoadMethod = typeof(Resources).GetMethod(nameof(Resources.Load))!;

    object LoadResource(Type type, string? name, string where)
    {
        if (string.IsNullOrEmpty(name) || type.IsValueType) throw new LevelSceneException(source, $"{where} names no resource it can hold");
        // Resources keeps every name inside the asset folder.
        return LoadMethod.MakeGenericMethod(type).Invoke(null, [name])
            ?? throw new LevelSceneException(source, $"{where} names resource '{name}', which could not be loaded");
    }

    object? ResolveReferences(Type type, JsonNode value, string where)
    {
        if (LevelMembers.ElementType(type) is { } element)
        {
            if (value is not JsonArray array) throw new LevelSceneException(source, $"{where} needs an array of object references");
            var list = LevelMembers.NewList(type, element, array.Count);
            for (int i = 0; i < array.Count; i++)
            {
                object? item = array[i] == null ? null : ResolveReference(element, array[i]!, $"{where}[{i}]");
                // An array has a fixed size and throws on Add, so its slots are filled by index.
                // Null entries stay null and keep their place.
                if (list is Array a) a.SetValue(item, i);
                else list.Add(item);
            }
            return list;
        }
        return ResolveReference(type, value, where);
    }

    object ResolveReference(Type type, JsonNode value, string where)
    {
        if (value is not JsonObject o || !o.TryGetPropertyValue("$ref", out var pathNode) || pathNode is not JsonValue pv || !pv.TryGetValue<string>(out var path))
            throw new LevelSceneException(source, $"{where} needs an object reference {{\"$ref\": \"path\"}}");
        // Paths leave out the root's own name: under a root "Level", its child is "Car", not
        // "Level/Car". An empty path is the root itself.
        var target = path.Length == 0 ? root.Transform : root.Transform.Find(path);
        if (target == null) throw new LevelSceneException(source, $"{where} refers to '{path}', which the level does not hold");
        if (type == typeof(GameObject)) return target.GameObject;
        if (type.IsInstanceOfType(target)) return target;
        // The first component that fits wins, and a base type fits too: a Collider field takes a
        // BoxCollider.
        foreach (var c in target.GameObject.components)
            if (type.IsInstanceOfType(c)) return c;
        throw new LevelSceneException(source, $"{where} refers to '{path}', which has no {type.Name}");
    }
}
