using System.Numerics;
using Engine;
using Engine.Rendering3D;

/// <summary>
/// A developer scene for big boards: 1,500 static cubes on a 30 × 50 grid in three shared
/// materials (drawn a material at a time in one call each), every eleventh cube tinted by its own
/// property block (drawn by itself), under a camera that sees the whole board.
/// </summary>
public static class CubeBoardScene
{
    public const string Name = "CubeBoard";
    public const int Columns = 30, Rows = 50;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.Position = new Vector3(Columns / 2f - 0.5f, 50f, -6f);
        cameraGo.Transform.EulerAngles = new Vector3(64f, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = Color.FromHex("#20304a");

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;
        SceneLighting.AmbientColor = new Color(0.38f, 0.4f, 0.48f);

        var materials = new[]
        {
            new Material(name: "Coral") { Color = Color.FromHex("#ff7b6b") },
            new Material(name: "Sky") { Color = Color.FromHex("#5ec8f2") },
            new Material(name: "Lime") { Color = Color.FromHex("#a6e05a") },
        };
        var tint = new MaterialPropertyBlock();
        tint.SetColor("_BaseColor", Color.FromHex("#ffd447"));

        var board = new GameObject("Board").Transform;
        for (int i = 0; i < Columns * Rows; i++)
        {
            int x = i % Columns, z = i / Columns;
            var cube = Primitives.Create(PrimitiveType.Cube, "Cube " + i, board, materials[(x + 2 * z) % 3]);
            float height = 0.5f + 0.35f * ((x * 7 + z * 3) % 4);
            cube.Transform.Position = new Vector3(x, height / 2f, z);
            cube.Transform.LocalScale = new Vector3(0.82f, height, 0.82f);
            if (i % 11 == 0) cube.GetComponent<MeshRenderer>()!.SetPropertyBlock(tint);
        }
    }
}
