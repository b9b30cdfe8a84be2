/*
 * Registers, by name, the builders for what the board is made of: floor and frame tiles, cell
 * holders, free cells, endpoints and line pieces. KivlashScene calls Register before it registers
 * the scene, then hands the same Names array to the pool, so both sides find a template by its
 * enum position. Builders set up structure only. Line pieces get mesh, scale and colour later from
 * ColorController, and endpoint digits get theirs from EndpointNumber.Show.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>The object templates the board's pools copy, one per <see cref="ObjectPrefabsName"/>.</summary>
public static class KivlashTemplates
{
    const string Prefix = "Kivlash/";

    /// <summary>Template names in <see cref="ObjectPrefabsName"/> order; "no cell" has none.</summary>
    public static readonly string[] Names =
    [
        Prefix + "LineBox", Prefix + "Box", Prefix + "MapItem", Prefix + "Ground",
        Prefix + "StaticCell", Prefix + "Line", Prefix + "LineCorner", "",
    ];

    /// <summary>
    /// Each enum value is cast to an index into Names, so the enum and the array must change order
    /// together. The empty last name gets no builder.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Names[(int)ObjectPrefabsName.LineBox], BuildLineBox);
        Templates.Register(Names[(int)ObjectPrefabsName.Box], BuildBox);
        Templates.Register(Names[(int)ObjectPrefabsName.MapItem], () =>
        {
            // A bare holder: DisplayController.HitCell looks for MapItem on the direct parent of
            // the collider it hits, so a Box or LineBox has to sit immediately under this object.
            var go = new GameObject("MapItem");
            go.AddComponent<MapItem>();
            return go;
        });
        Templates.Register(Names[(int)ObjectPrefabsName.Ground], () => Solid("Ground", KivlashArt.TileMesh, KivlashArt.Tile));
        Templates.Register(Names[(int)ObjectPrefabsName.StaticCell], () => Solid("StaticCell", KivlashArt.FrameMesh, KivlashArt.Frame));
        Templates.Register(Names[(int)ObjectPrefabsName.Line], () => Piece("Line"));
        Templates.Register(Names[(int)ObjectPrefabsName.LineCorner], BuildLineCorner);
    }

    /// <summary>A free cell: only the collider the pointer's ray meets; the floor tile below shows the cell.</summary>
    static GameObject BuildBox()
    {
        var go = new GameObject("Box");
        AddCellCollider(go);
        return go;
    }

    /// <summary>An endpoint: its collider, and a model per skin under "Model", each with the number on top.</summary>
    static GameObject BuildLineBox()
    {
        var go = new GameObject("LineBox");
        // The collider goes on the root, not on a skin model, so hiding a skin leaves the cell
        // touchable.
        AddCellCollider(go);
        var controller = go.AddComponent<LineBoxController>();
        var model = new GameObject(MapItem.ModelName, go.Transform);
        for (int s = 0; s < KivlashSkins.All.Length; s++)
        {
            var shape = KivlashSkins.All[s].Endpoint;
            var skin = new GameObject("Skin" + s, model.Transform);
            skin.AddComponent<MeshFilter>().SharedMesh = KivlashArt.EndpointMesh(shape);
            // Added in skin order, so a renderer's list index equals its skin index.
            controller.renderers.Add(skin.AddComponent<MeshRenderer>());
            float top = KivlashMeshes.EndpointTop(shape);
            if (shape == EndpointShape.Ring) Solid("Face", KivlashArt.RingFaceMesh, KivlashArt.RingFace).Transform.SetParent(skin.Transform, false);
            if (shape == EndpointShape.Bubble)
            {
                var shine = Solid("Shine", KivlashArt.ShineMesh, KivlashArt.Shine);
                shine.Transform.SetParent(skin.Transform, false);
                shine.Transform.LocalPosition = new Vector3(0.13f, 0.22f, 0.13f);
            }
            var number = skin.AddComponent<EndpointNumber>();
            number.onDarkFace = shape == EndpointShape.Ring;
            // With +x up the screen and −z to the right, this offset drops the shadow down and to
            // the right. It lies 0.004 above the top and the number 0.008, so the number stays
            // over its shadow.
            number.shadow = Number("Shadow", skin.Transform, new Vector3(-0.022f, top + 0.004f, -0.022f));
            number.text = Number("Number", skin.Transform, new Vector3(0f, top + 0.008f, 0f));
            skin.SetActive(s == 0);
        }
        return go;
    }

    /// <summary>
    /// One unit square, so neighbouring cells meet without a gap; in height it spans 0.1 ± 0.15,
    /// from −0.05 to 0.25.
    /// </summary>
    static void AddCellCollider(GameObject go)
    {
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 0.3f, 1f);
        collider.Center = new Vector3(0f, 0.1f, 0f);
    }

    /// <summary>Numbers lie on the model's top, upright for the camera above (screen up is +x, right is −z).</summary>
    static TextMesh Number(string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        // The same angles as the camera in KivlashScene; turning one without the other tilts the
        // digits on screen.
        go.Transform.LocalRotation = Euler.ToQuaternion(90f, 90f, 0f);
        var text = go.AddComponent<TextMesh>();
        text.FontSize = 96f;
        text.Style = Engine.Rendering.FontStyle.Bold;
        // A starting size only; EndpointNumber.Show replaces it with 0.5, or 0.4 for two digits.
        text.CharacterSize = 0.44f;
        return text;
    }

    /// <summary>
    /// The root has no mesh filter or renderer, so dressing must target a child: the straight piece
    /// first, then the turn, which starts hidden.
    /// </summary>
    static GameObject BuildLineCorner()
    {
        var go = new GameObject("LineCorner");
        Piece("Straight").Transform.SetParent(go.Transform, false);
        var turn = Piece("Turn");
        turn.Transform.SetParent(go.Transform, false);
        turn.SetActive(false);
        return go;
    }

    /// <summary>A line piece: its mesh, colour and scale are set when it is dressed for a number.</summary>
    static GameObject Piece(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Standard, "Kivlash line");
        return go;
    }

    static GameObject Solid(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
