using System.Numerics;
using Engine;

namespace Plimsor;

/// <summary>The edited level's tray: three pieces shown beside the grid, all of one kind until the tray drop-down changes them.</summary>
public sealed class EditorTray : Behaviour
{
    public const int Pieces = 3;
    public static readonly Vector3 First = new(-6f, 9.5f, 0f);
    const float Step = 2.2f, Scale = 0.6f;

    protected override void Start()
    {
        for (int i = 0; i < Pieces; i++)
        {
            var cube = CubeSupplier.PutTrayCube(PrefabName.Cube01);
            cube.Transform.SetParent(Transform, false);
            cube.hole = First + new Vector3(i * Step, 0f, 0f);
            cube.Transform.Position = cube.hole;
            cube.Transform.LocalScale = new Vector3(Scale);
            Cube.cubes.Add(cube);
        }
    }
}
