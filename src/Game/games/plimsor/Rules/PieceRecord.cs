using System.Numerics;
using Record;
using RecordData = Record.MetaData;

namespace Plimsor;

/// <summary>
/// The recordable fields of a piece, shared by the scene's pieces and the tests: a tray piece records
/// eight fields and a preset piece four, and every snapshot adds the current position and rotation,
/// so ten attributes mean a tray piece and anything else a preset one. The judge state is the same object,
/// so the line, the judgement and undo read and write one set of fields.
/// </summary>
public sealed class PieceRecord : PieceJudgeState, IRecordable
{
    public const string CurPosition = "curPosition";
    public const string CurRotation = "curRotation";
    public const int TrayAttributes = 10;

    public static readonly string[] TrayNames = { "prefabName", "hole", "oriRotation", "isTouch", "isDroped", "canRotate", "oriShadowSize", "value" };
    public static readonly string[] PresetNames = { "prefabName", "hole", "oriRotation", "isTouch" };

    public PrefabName prefabName;
    public Vector3 hole;
    public Quaternion oriRotation = Quaternion.Identity;
    public bool canRotate;
    public Vector2 oriShadowSize;

    /// <summary>Where the piece stands and how it is turned now (the scene keeps these in step with its object).</summary>
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    /// <summary>The piece is the held one: it is recorded at its tray seat.</summary>
    public bool isHeld;

    public List<string> AttrNames => SelectAttrs(isPreset ? PresetNames : TrayNames);

    public List<string> SelectAttrs(IEnumerable<string> names) => new(names);

    public Dictionary<string, object?> GetAttrs(IEnumerable<string> names)
    {
        var attrs = new Dictionary<string, object?>();
        foreach (var name in names)
            if (name != CurPosition && name != CurRotation) attrs[name] = Get(name);
        AddAttr(CurPosition, isHeld ? hole : position, attrs);
        AddAttr(CurRotation, rotation, attrs);
        return attrs;
    }

    public void AddAttr(string name, object? value, Dictionary<string, object?> attrs) => attrs[name] = value;

    public void Recover(RecordData metaData)
    {
        foreach (var (name, value) in metaData.attributes)
        {
            if (name == CurPosition) position = (Vector3)value!;
            else if (name == CurRotation) rotation = (Quaternion)value!;
            else Set(name, value);
        }
        isPreset = metaData.attributes.Count != TrayAttributes;
        isHeld = false;
    }

    object? Get(string name) => name switch
    {
        "prefabName" => prefabName,
        "hole" => hole,
        "oriRotation" => oriRotation,
        "isTouch" => isTouch,
        "isDroped" => isDroped,
        "canRotate" => canRotate,
        "oriShadowSize" => oriShadowSize,
        "value" => value,
        _ => null,
    };

    void Set(string name, object? v)
    {
        switch (name)
        {
            case "prefabName": prefabName = (PrefabName)v!; break;
            case "hole": hole = (Vector3)v!; break;
            case "oriRotation": oriRotation = (Quaternion)v!; break;
            case "isTouch": isTouch = (bool)v!; break;
            case "isDroped": isDroped = (bool)v!; break;
            case "canRotate": canRotate = (bool)v!; break;
            case "oriShadowSize": oriShadowSize = (Vector2)v!; break;
            case "value": value = (int)v!; break;
        }
    }
}
