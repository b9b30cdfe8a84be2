/*
 * Swaps the tray's pieces for new ones of the chosen kind whenever the drop-down changes, keeping
 * each one's place, scale, parent and turning flag.
 */
using Engine;
using Engine.UI;

namespace Plimsor;

/// <summary>The tray drop-down: every tray piece becomes one kind (the last choice: a random kind each).</summary>
public sealed class Mode : Behaviour
{
    public Dropdown? mode;
    readonly Random random = new();

    protected override void Start() => mode?.OnValueChanged.AddListener(Choose);

    public void Choose(int v)
    {
        var pool = ObjectPoolManager.pool;
        if (pool == null) return;
        int n = Cube.cubes.Count;
        // Going down lets each new piece be appended without being visited again: the old ones
        // still to do keep indices below i. A list of a, b, c ends as the replacements of c, b, a.
        for (int i = n - 1; i >= 0; i--)
        {
            var old = Cube.cubes[i];
            // The index just past the last kind is the random entry; the draw is inside the loop,
            // so pieces may differ.
            var kind = v >= PieceShapes.Count ? (PrefabName)random.Next(PieceShapes.Count) : (PrefabName)v;
            var cube = CubeSupplier.PutTrayCube(kind);
            cube.Transform.SetParent(old.Transform.Parent, false);
            cube.Transform.Position = old.hole;
            cube.Transform.LocalScale = old.Transform.LocalScale;
            cube.hole = old.hole;
            cube.canRotate = old.canRotate;
            Cube.cubes.RemoveAt(i);
            old.GameObject.SetActive(false);
            Destroy(old.GameObject);
            Cube.cubes.Add(cube);
        }
    }
}
