using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Tesquor;

/// <summary>The object templates the board's pools copy, one per <see cref="ObjectPrefabsName"/> up to the board cell.</summary>
public static class TesquorTemplates
{
    const string Prefix = "Tesquor/";

    /// <summary>Template names in <see cref="ObjectPrefabsName"/> order: the box, the eight piece kinds, the board cell.</summary>
    public static readonly string[] Names =
    [
        Prefix + "Box", Prefix + "Block1", Prefix + "Block2", Prefix + "Block3", Prefix + "Block4",
        Prefix + "Block5", Prefix + "Block6", Prefix + "Block7", Prefix + "Block8", Prefix + "MapItem",
    ];

    public static void Register()
    {
        Templates.Register(Names[0], BuildBox);
        for (int k = 1; k <= FitRules.Pieces; k++)
        {
            int kind = k;
            Templates.Register(Names[k], () => BuildBlock(kind));
        }
        Templates.Register(Names[(int)ObjectPrefabsName.MapItem], BuildMapItem);
    }

    /// <summary>A box model: dressed by its skin; no collider, rays pass to the board cell below.</summary>
    static GameObject BuildBox()
    {
        var go = new GameObject("Box");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<BoxController>();
        return go;
    }

    /// <summary>A piece cell: a body per skin and a collider on "Block" that starts just above the cell's origin, so its own board ray leaves it.</summary>
    static GameObject BuildBlock(int kind)
    {
        var go = new GameObject("Block" + kind) { Layer = GameLayers.Layer("Block") };
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.96f, 0.42f, 0.96f);
        collider.Center = new Vector3(0f, 0.3f, 0f);
        var block = go.AddComponent<BlockController>();
        block.curObjectName = kind;
        block.Bodys = new GameObject[TesquorSkins.All.Length];
        for (int s = 0; s < block.Bodys.Length; s++)
        {
            var body = new GameObject("Body" + s, go.Transform);
            body.AddComponent<MeshFilter>();
            body.AddComponent<MeshRenderer>();
            body.SetActive(s == 0);
            block.Bodys[s] = body;
        }
        return go;
    }

    /// <summary>A board cell: its collider on "MapItem", a thin slab just below the cell's origin.</summary>
    static GameObject BuildMapItem()
    {
        var go = new GameObject("MapItem") { Layer = GameLayers.Layer("MapItem") };
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 0.2f, 1f);
        collider.Center = new Vector3(0f, -0.15f, 0f);
        go.AddComponent<MapItem>();
        return go;
    }
}
