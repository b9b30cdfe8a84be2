using System.Numerics;
using Engine;
using Engine.Physics;
using RecordData = Record.MetaData;

namespace Plimsor;

/// <summary>
/// A piece that lies in the container from the start: a jelly body from its first frame, never
/// picked. It judges the line and falls out like a dropped tray piece.
/// </summary>
public sealed class PresetCube : Cube
{
    public static readonly List<PresetCube> presetCubes = new();

    public bool isInited;
    /// <summary>The editor grid cells a placed piece covers (level editor only).</summary>
    public readonly List<EditorCube> substitutes = new();

    protected override void OnEnable()
    {
        init = LevelController() ?? init;
        if (Transform.LocalScale != Vector3.One) Transform.LocalScale = Vector3.One;
        isDroped = true;
        canRotate = false;
        piece.isPreset = true;
        value = JudgeRules.StartValue(true);
    }

    protected override void Start()
    {
        softBody = GetComponent<SoftBody>();
        var tray = GameObject.GetComponent<Cube>();
        if (tray != null && tray != this && tray.Enabled) tray.Enabled = false;
        attrNames = piece.SelectAttrs(PieceRecord.PresetNames);
        if (hole != Vector3.Zero) Transform.Position = hole;
        if (init != null && !isInited)
        {
            EnableBody();
            isInited = true;
        }
    }

    // A preset piece has no pointer step of its own.
    protected override void Update() { }

    public override void Recover(RecordData metaData)
    {
        base.Recover(metaData);
        var tray = GameObject.GetComponent<Cube>();
        if (tray != null && tray != this) tray.Enabled = false;
        Enabled = true;
    }
}
