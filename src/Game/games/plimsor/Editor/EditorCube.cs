using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Plimsor;

/// <summary>
/// One cell of the editor's grid: black and faint, lit up under the pointer, turned into its wall
/// with the primary button. The grid grows from its first cell, depth first, left, right and up.
/// </summary>
public sealed class EditorCube : Behaviour
{
    public static readonly Color Faint = new(0f, 0f, 0f, 0.2f);

    public static readonly List<EditorCube> editorCubes = new();
    public static bool[][] seatMap = Array.Empty<bool[]>();
    public static readonly Dictionary<(int Row, int Column), EditorCube> seatDic = new();
    public static bool isChecked;
    public static EditorCube? oriEditorCube;

    public Vector3 position;
    public Material? material;
    public Wall? linkItem;
    public EditorCube? upOne, downOne, leftOne, rightOne;
    public (int Row, int Column) seat;

    public enum Side { None, Up, Down, Left, Right }

    /// <summary>A cell at that place and seat with its wall (hidden), linked to the neighbour it grew from, then its own neighbours.</summary>
    public static EditorCube CreateEditorCube(Vector3 position, (int Row, int Column) seat, Side from, EditorCube? neighbour, int columns, int rows, Transform parent)
    {
        var go = ObjectPoolManager.pool!.GetObjByName(PrefabName.EditorCube, true);
        go.SetActive(true);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Name = $"{position.X:0.###},{position.Y:0.###}";
        var cell = go.GetComponent<EditorCube>() ?? go.AddComponent<EditorCube>();
        cell.position = position;
        cell.seat = seat;
        cell.upOne = cell.downOne = cell.leftOne = cell.rightOne = null;
        var renderer = go.GetComponent<MeshRenderer>()!;
        cell.material = renderer.Material;
        cell.material.Color = Faint;
        cell.linkItem = Wall.CreateWall(cell);
        seatMap[seat.Row][seat.Column] = true;
        seatDic[seat] = cell;
        editorCubes.Add(cell);
        if (neighbour != null) cell.Link(from, neighbour);
        cell.LookAround(columns, rows, parent);
        return cell;
    }

    void Link(Side side, EditorCube other)
    {
        switch (side)
        {
            case Side.Up: upOne = other; other.downOne = this; break;
            case Side.Down: downOne = other; other.upOne = this; break;
            case Side.Left: leftOne = other; other.rightOne = this; break;
            case Side.Right: rightOne = other; other.leftOne = this; break;
        }
    }

    public void LookAround(int columns, int rows, Transform parent)
    {
        var (row, column) = seat;
        if (column - 1 >= 0 && !seatMap[row][column - 1] && leftOne == null)
            CreateEditorCube(position - new Vector3(Wall.sideLength, 0f, 0f), (row, column - 1), Side.Right, this, columns, rows, parent);
        if (column + 1 <= columns - 1 && !seatMap[row][column + 1] && rightOne == null)
            CreateEditorCube(position + new Vector3(Wall.sideLength, 0f, 0f), (row, column + 1), Side.Left, this, columns, rows, parent);
        if (row + 1 <= rows - 1 && !seatMap[row + 1][column] && upOne == null)
            CreateEditorCube(position + new Vector3(0f, 1f, 0f), (row + 1, column), Side.Down, this, columns, rows, parent);
    }

    /// <summary>Once the grid is whole: every cell linked to all its neighbours.</summary>
    public static void CheckSeat()
    {
        foreach (var cell in editorCubes)
        {
            var (r, c) = cell.seat;
            cell.upOne = seatDic.GetValueOrDefault((r + 1, c));
            cell.downOne = seatDic.GetValueOrDefault((r - 1, c));
            cell.leftOne = seatDic.GetValueOrDefault((r, c - 1));
            cell.rightOne = seatDic.GetValueOrDefault((r, c + 1));
        }
        isChecked = true;
    }

    public static void MakeSeatMap(int columns, int rows)
    {
        seatMap = new bool[rows][];
        for (int r = 0; r < rows; r++) seatMap[r] = new bool[columns];
    }

    /// <summary>Every cell and wall parked under the pool's garbage holder.</summary>
    public static void Clear()
    {
        var garbage = ObjectPoolManager.pool?.garbage;
        foreach (var cell in editorCubes)
        {
            if (cell.linkItem != null) Park(cell.linkItem.GameObject, garbage);
            Park(cell.GameObject, garbage);
        }
        editorCubes.Clear();
        seatDic.Clear();
        Wall.walls.Clear();
        isChecked = false;
        oriEditorCube = null;
    }

    public static void Park(GameObject go, Transform? garbage)
    {
        go.SetActive(false);
        if (garbage != null) go.Transform.SetParent(garbage, true);
    }

    /// <summary>Whether a piece may cover this cell: shown, not a wall and not under another piece.</summary>
    public bool IsFree => GameObject.ActiveSelf;
}
