using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Tesquor;

/// <summary>
/// One cell of a piece: the level cell it came from, its bodies per skin, and its board ray,
/// cast every frame so that a release only reads whether every cell lies over an empty board cell.
/// </summary>
public sealed class BlockController : Behaviour
{
    public int row, column;
    /// <summary>The piece number (1 to 8).</summary>
    public int curObjectName;
    /// <summary>The board ray's direction, from the camera's pitch when the cell first wakes.</summary>
    public Vector3 down;
    /// <summary>The cell lies over an empty board cell, as of its last ray.</summary>
    public bool isAlignment;
    /// <summary>One body per skin id; the current skin's shows.</summary>
    public GameObject[] Bodys = [];

    const float RayLength = 10000f;
    bool aimed;
    static int mapItemMask = -1;

    static int MapItemMask => mapItemMask >= 0 ? mapItemMask : mapItemMask = GameLayers.Mask("MapItem");

    protected override void OnEnable()
    {
        if (aimed) return;
        aimed = true;
        float p = Camera.Main?.Transform.LocalEulerAngles.X ?? 90f;
        p = ((p % 360f) + 360f) % 360f;
        down = Vector3.Transform(new Vector3((90f - p) / 90f, -1f, 0f), Transform.Rotation);
    }

    protected override void Update()
    {
        isAlignment = Physics.Raycast(Transform.Position, down, out var hit, RayLength, MapItemMask)
                      && hit.Transform.GameObject.GetComponent<MapItem>() is { } item
                      && item.curObjectName == ObjectPrefabsName.Null;
    }

    /// <summary>Marks the empty board cell under this cell with the piece number.</summary>
    public void BlockMapItem()
    {
        if (!Physics.Raycast(Transform.Position, down, out var hit, RayLength, MapItemMask)) return;
        var item = hit.Transform.GameObject.GetComponent<MapItem>();
        if (item != null && item.curObjectName == ObjectPrefabsName.Null) item.curObjectName = (ObjectPrefabsName)curObjectName;
    }

    /// <summary>The local position of whatever the board ray meets first; the origin when it meets nothing.</summary>
    public Vector3 GetMapItemPos() =>
        Physics.Raycast(Transform.Position, down, out var hit) ? hit.Transform.LocalPosition : Vector3.Zero;

    /// <summary>Shows the current skin's body only, dressed for this piece.</summary>
    public void ChangeSkin()
    {
        var colors = ColorController.instance;
        if (colors == null) return;
        int s = colors.SkinId;
        foreach (var body in Bodys) body.SetActive(false);
        if ((uint)s >= (uint)Bodys.Length) return;
        Bodys[s].SetActive(true);
        colors.SetBlockSkinAndColor(Bodys[s], s, curObjectName);
    }
}
