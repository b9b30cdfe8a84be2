/*
 * Start builds 400 child objects sharing the template's mesh and material, laid out in this
 * object's local XY plane, so its own transform sets the grid's final size and tilt.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Tesquor;

/// <summary>Lays the 20 × 20 ground grid under the board once per scene; the cells are kept, not pooled.</summary>
public sealed class GroundController : Behaviour
{
    /// <summary>The template of one ground cell.</summary>
    public GameObject GroundCell = null!;
    public static readonly Vector3 CellZeroPoint = new(0.475f, -0.475f, -0.001f);

    static readonly Quaternion Flat = Euler.ToQuaternion(-90f, 0f, 0f);
    /// <summary>
    /// A 10-unit plane shrinks to 0.047 against the 0.05 spacing, leaving a 0.003 gap between
    /// neighbours.
    /// </summary>
    static readonly Vector3 CellScale = new(0.0047f, 1f, 0.0047f);

    protected override void Start()
    {
        var mesh = GroundCell.GetComponent<MeshFilter>()?.SharedMesh;
        var material = GroundCell.GetComponent<MeshRenderer>()?.SharedMaterial;
        for (int a = 0; a < Map.MaxSize; a++)
        for (int i = 0; i < Map.MaxSize; i++)
        {
            var cell = new GameObject("GroundCell", Transform);
            cell.AddComponent<MeshFilter>().SharedMesh = mesh;
            cell.AddComponent<MeshRenderer>().SharedMaterial = material;
            // X falls from 0.475 to -0.475 while Y rises from -0.475 to 0.475, centring the grid
            // on the parent.
            cell.Transform.LocalPosition = new Vector3(CellZeroPoint.X - 0.05f * a, CellZeroPoint.Y + 0.05f * i, CellZeroPoint.Z);
            cell.Transform.LocalRotation = Flat;
            cell.Transform.LocalScale = CellScale;
        }
    }
}
