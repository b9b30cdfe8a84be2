namespace Engine.Physics;

/// <summary>
/// Which of the 32 object layers collide with which, and the layers' names. Contacts,
/// triggers and soft bodies honour the matrix; queries take a mask of their own. Every pair
/// collides until told otherwise.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    static readonly uint[] masks = new uint[Count];
    static readonly string?[] names = new string?[Count];

    static PhysicsLayers() => Reset();

    /// <summary>Lets layers a and b collide (true) or pass through each other (false); symmetric.</summary>
    public static void SetCollision(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
    }

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => SetCollision(a, b, !ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => !Collide(a, b);

    public static bool Collide(int a, int b) => (uint)a < Count && (uint)b < Count && (masks[a] & (1u << b)) != 0;

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask for queries.</summary>
    public static int CollisionMaskOf(int layer)
    {
        Check(layer);
        return (int)masks[layer];
    }

    /// <summary>Names a layer so that code can refer to it as the designers do ("Pin").</summary>
    public static void SetName(int layer, string name)
    {
        Check(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (int i = 0; i < Count; i++)
            if (i != layer && names[i] == name) throw new ArgumentException($"layer name '{name}' is already used by layer {i}");
        names[layer] = name;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] ?? "" : "";

    /// <summary>A query mask of the named layers; unknown names are reported and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) Log.Warning($"no physics layer is named '{name}'");
            else mask |= 1 << layer;
        }
        return mask;
    }

    internal static void Reset()
    {
        ResetMatrix();
        Array.Clear(names);
        names[0] = "Default";
    }

    /// <summary>Every pair collides again; the names stay, as they name the project's layers.</summary>
    internal static void ResetMatrix() => Array.Fill(masks, uint.MaxValue);

    static void Check(int layer)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
