using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Levels;

/// <summary>
/// Writes a live object tree as a level scene, so that a generator can build a level with the
/// real components and save it. Every object becomes a plain node (template copies are written
/// out in full); each component's public fields and read-write properties are written when
/// they hold data, objects of the same tree, or resources loaded by name. Members of other
/// kinds are left out, and the component keeps its own default for them when loaded.
/// </summary>
public static class LevelSceneCapture
{
    public static LevelScene Capture(GameObject root) => new() { Root = Node(root.Transform, root.Transform) };

    static LevelNode Node(Transform t, Transform root)
    {
        var go = t.GameObject;
        var node = new LevelNode { Name = go.Name };
        if (!go.ActiveSelf) node.Active = false;
        if (go.Tag != "Untagged") node.Tag = go.Tag;
        if (go.Layer != 0) node.Layer = go.Layer;
        if (t.LocalPosition != System.Numerics.Vector3.Zero) node.Position = Floats(t.LocalPosition);
        if (t.LocalRotation != System.Numerics.Quaternion.Identity) node.Rotation = Angles(t.LocalEulerAngles);
        if (t.LocalScale != System.Numerics.Vector3.One) node.Scale = Floats(t.LocalScale);
        foreach (var c in go.components)
        {
            if (c is Transform) continue;
            (node.Components ??= new()).Add(Component(c, root));
        }
        for (int i = 0; i < t.ChildCount; i++) (node.Children ??= new()).Add(Node(t.GetChild(i), root));
        return node;
    }

    static float[] Floats(System.Numerics.Vector3 v) => [v.X + 0f, v.Y + 0f, v.Z + 0f];   // + 0 turns -0 into 0

    // Angles read back from a quaternion carry float noise (20.000004); a ten-thousandth of a degree is plenty.
    static float[] Angles(System.Numerics.Vector3 v) => [Round(v.X), Round(v.Y), Round(v.Z)];

    static float Round(float degrees)
    {
        float r = MathF.Round(degrees, 4) + 0f;
        return r >= 360f ? r - 360f : r;
    }

    static LevelComponent Component(Component c, Transform root)
    {
        var type = c.GetType();
        var entry = new LevelComponent { Type = type.FullName ?? type.Name };
        if (c is Behaviour { Enabled: false }) entry.Enabled = false;
        foreach (var m in LevelMembers.Of(type))
        {
            if (!TryWrite(m.Type, m.Get(c), root, out var value)) continue;
            (entry.Fields ??= new())[m.Name] = value;
        }
        return entry;
    }

    static bool TryWrite(Type type, object? value, Transform root, out JsonNode? node)
    {
        node = null;
        if (LevelMembers.IsDataType(type))
        {
            node = JsonSerializer.SerializeToNode(value, type, LevelSceneJson.Options);
            return true;
        }
        if (LevelMembers.IsObjectType(type)) return TryReference(value, root, out node);
        if (LevelMembers.ElementType(type) is { } element && (LevelMembers.IsDataType(element) || LevelMembers.IsObjectType(element)))
        {
            if (value == null) return true;
            var array = new JsonArray();
            foreach (var item in (IEnumerable)value)
            {
                if (!TryWrite(element, item, root, out var itemNode)) return false;
                array.Add(itemNode);
            }
            node = array;
            return true;
        }
        if (value != null && !type.IsValueType && Resources.NameOf(value) is { } name)
        {
            node = new JsonObject { ["$resource"] = name };
            return true;
        }
        return false;
    }

    /// <summary>An object of the tree as its path from the root; null stays null; objects outside the tree are left out.</summary>
    static bool TryReference(object? value, Transform root, out JsonNode? node)
    {
        node = null;
        if (value == null) return true;
        var t = value switch
        {
            GameObject g => g.Transform,
            Component c => c.Transform,
            _ => null,
        };
        if (t == null || !t.IsChildOf(root)) return false;
        string path = PathFrom(root, t);
        var found = path.Length == 0 ? root : root.Find(path);
        if (found != t) throw new InvalidOperationException($"'{path}' is referred to but a sibling has the same name: give referred objects unique names");
        node = new JsonObject { ["$ref"] = path };
        return true;
    }

    static string PathFrom(Transform root, Transform t)
    {
        if (t == root) return "";
        var parts = new List<string>();
        for (var p = t; p != root; p = p.Parent!) parts.Add(p.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
