using Engine;

namespace Plimsor;

/// <summary>Hands the editor pieces from the pools.</summary>
public static class CubeSupplier
{
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>A preset piece of that kind, black, on the edited container when there is one.</summary>
    public static PresetCube PutCube(PrefabName kind)
    {
        var go = ObjectPoolManager.pool!.GetObjByName(kind, true);
        go.SetActive(true);
        var tray = go.GetComponent<Cube>()!;
        tray.Enabled = false;
        var preset = go.GetComponent<PresetCube>()!;
        preset.Enabled = true;
        preset.prefabName = kind;
        preset.Colour = Black;
        if (EditorMap.map != null) Cube.map = EditorMap.map;
        return preset;
    }

    /// <summary>A tray piece of that kind for the edited level.</summary>
    public static Cube PutTrayCube(PrefabName kind)
    {
        var go = ObjectPoolManager.pool!.GetObjByName(kind, true);
        go.SetActive(true);
        var cube = go.GetComponent<Cube>()!;
        // Shown, not played: the editor's tray pieces are not picked up.
        cube.Enabled = false;
        cube.prefabName = kind;
        cube.Colour = ColorsOf(kind);
        return cube;
    }

    static Color ColorsOf(PrefabName kind)
    {
        var c = ColorSelector.Palette[(int)kind % ColorSelector.Palette.Length];
        return new Color(c.X, c.Y, c.Z, c.W);
    }
}
