/*
 * Lays out a legacy level and handles its next and reset buttons. Awake takes the level and shifts
 * the parents when the board is wide; Start validates the level and then walks its cells, making a
 * play box and a target box for each box cell and a cannon for each cannon cell. Both boxes of a
 * cell are created in the same step, so their child indices agree, which GameManager's comparison
 * by index depends on.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.UI;

namespace Frenzal;

/// <summary>
/// The legacy board: builds play boxes, target boxes and cannons from one level, shows the level
/// number, and its next and reset buttons move the shell's current level and load the game's
/// scene.
/// </summary>
public sealed class InGameUi : Behaviour
{
    public static InGameUi? instance;

    public GameLevel? levelDatas;
    public Text levelNumber = null!;
    public GameObject levelCompletePannel = null!;
    public string? levelCompleteParticle;
    public Color[] bgs = [];
    public MeshRenderer? ground;
    public string CannonPrefab = "", CubePrefab = "", Turn = "", StopCube = "";
    public string RedCube = "", BlueCube = "", GreenCube = "", OrangeCube = "";
    public Camera? MainCameraPrivew;
    public Transform pattern = null!, cubes = null!, cannon = null!, result = null!;
    public GameLevel? level;
    bool wide;

    /// <summary>
    /// Corner angles in radians, indexed by the type's distance from ItemType.LeftTop: 180°, 90°,
    /// 270° and 360°. The two position tables below use the same index, so the order of the enum
    /// matters to all three.
    /// </summary>
    static readonly float[] corner = [MathF.PI, MathF.PI / 2f, 3f * MathF.PI / 2f, 2f * MathF.PI];
    static readonly Vector3[] playCorner = [new(-0.18f, -0.1f, 0.65f), new(-0.17f, 0.2f, 0.65f), new(0.21f, -0.09f, 0.65f), new(0.18f, 0.19f, 0.65f)];
    static readonly Vector3[] targetCorner = [new(-0.23f, 0.22f, 0.8f), new(-0.226f, 0.22f, 0.364f), new(0.27f, 0.22f, 0.8f), new(0.27f, 0.22f, 0.32f)];
    /// <summary>
    /// Indexed by the distance from ItemType.TopCannon. Entry 0 is 180, which FrenzalCannon.Start
    /// reads as quarter 2, istop.
    /// </summary>
    static readonly float[] cannonYaw = [180f, 0f, 90f, 270f];

    protected override void Awake()
    {
        instance ??= this;
        level = levelDatas;
        if (level == null) return;
        // Wide means more than 7 cells in either direction; a 7 × 7 level keeps the normal layout.
        wide = level.size.x > 7 || level.size.y > 7;
        if (!wide) return;
        if (MainCameraPrivew != null) MainCameraPrivew.OrthographicSize += 1.89f;
        pattern.LocalPosition += new Vector3(-1.57f, 0f, 1.57f);
        cubes.LocalPosition += new Vector3(-1.97f, 0f, 0f);
        cannon.LocalPosition += new Vector3(-1.97f, 0f, 0f);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Where grid 1 (boxes, local) and grid 2 (cannons, world) put a cell.</summary>
    public static Vector3 SetCoordinate(int grid, int line, int column) => grid switch
    {
        1 => new Vector3(1.143f * column - 3.2f, -1.14f, 2.65f - 1.143f * line),
        2 => new Vector3(1.143f * column - 2.4f, -0.44f, 0.12f - 1.143f * line),
        _ => Vector3.Zero,
    };

    protected override void Start()
    {
        // The null test comes first, so Validate only ever sees a real level.
        if (level == null || !LevelValidator.Validate(level).IsSound)
        {
            Log.Error($"the legacy board has no playable level: {(level == null ? "none set" : LevelValidator.Validate(level).Summary())}");
            return;
        }
        levelNumber.Content = "LEVEL " + level.number;
        if (ground != null && bgs.Length > 0) ground.Material.Color = bgs[Random.Shared.Next(bgs.Length)];
        // A level not marked correct still gets its number and ground colour, but no boxes or
        // cannons.
        if (!level.isLevelCorrect) return;
        // size.x counts lines and size.y columns, while Cell takes the column first; swapping
        // either would transpose the board.
        for (int line = 0; line < level.size.x; line++)
        for (int column = 0; column < level.size.y; column++)
        {
            var cell = level.Cell(column, line);
            if (cell == null) continue;
            var type = cell.type;
            if (CornerTurns.IsBox(type))
            {
                var play = Templates.Instantiate(CubePrefab, cubes);
                play.Transform.LocalPosition = SetCoordinate(1, line, column);
                var target = Templates.Instantiate(Target(cell.color), result);
                // The colour name is what GameManager compares with the play box's name.
                target.Name = cell.color.ToString();
                target.Transform.LocalPosition = SetCoordinate(1, line, column);
                target.Transform.LocalScale = Vector3.One;
                if (type == ItemType.StopCube)
                {
                    Marker(StopCube, play.Transform, new Vector3(3.51f, -0.4f, -3.72f), Vector3.Zero, Vector3.One);
                    Marker(StopCube, target.Transform, new Vector3(3.51f, -3.6f, 1.16f), Vector3.Zero, Vector3.One);
                }
                else if (CornerTurns.IsCorner(type))
                {
                    // For LeftTop k is 0, giving 180° and the first entry of each position table.
                    int k = type - ItemType.LeftTop;
                    float a = corner[k] * 180f / MathF.PI;
                    // The play marker is turned about z only, because GameManager later lays the
                    // whole play box flat; the target marker also gets -90° about x. Both take the
                    // corner's type as their name.
                    Marker(Turn, play.Transform, playCorner[k], new Vector3(0f, 0f, a), new Vector3(2f, 2f, 1f)).Name = type.ToString();
                    Marker(Turn, target.Transform, targetCorner[k], new Vector3(-90f, 0f, a), new Vector3(2f, 2f, 1f)).Name = type.ToString();
                }
            }
            else if (CornerTurns.IsCannon(type))
            {
                var go = Templates.Instantiate(CannonPrefab, cannon);
                var at = SetCoordinate(2, line, column);
                // Cannons are placed in world space, which ignores the shift Awake gave their
                // parent, so the same 1.97 is subtracted again here.
                if (wide) at.X -= 1.97f;
                go.Transform.Position = at;
                go.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
                go.Transform.EulerAngles = new Vector3(0f, cannonYaw[type - ItemType.TopCannon], 0f);
                // Set directly after creation because FrenzalCannon.Start uses the colour to tint
                // the barrel.
                go.GetComponent<FrenzalCannon>()!.ColorNames = cell.color;
            }
        }
        // Play boxes start with the names "1", "2" and so on, which equal no colour name, so an
        // unpainted box cannot count as matched.
        for (int i = 0; i < cubes.ChildCount; i++) cubes.GetChild(i).GameObject.Name = (i + 1).ToString();
    }

    /// <summary>
    /// Colours without a template of their own fall back to the plain cube.
    /// </summary>
    string Target(ColorsType color) => color switch
    {
        ColorsType.Red => RedCube,
        ColorsType.Blue => BlueCube,
        ColorsType.Green => GreenCube,
        ColorsType.Orange => OrangeCube,
        _ => CubePrefab,
    };

    /// <summary>
    /// Parents the marker first and then sets its local pose, so position, rotation and scale are
    /// all relative to the box it belongs to.
    /// </summary>
    static GameObject Marker(string template, Transform parent, Vector3 at, Vector3 euler, Vector3 scale)
    {
        var go = Templates.Instantiate(template, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Euler.ToQuaternion(euler);
        go.Transform.LocalScale = scale;
        return go;
    }

    public void OnNextButtonPress()
    {
        // Without a games manager or current level set, the step is skipped and the scene still
        // loads.
        GameDatas.gamesManager?.curGameLevels?.NextLevel();
        SceneManager.LoadScene(Map.GameName);
    }

    public void ResetLevel()
    {
        GameDatas.gamesManager?.curGameLevels?.FirstLevel();
        SceneManager.LoadScene(Map.GameName);
    }

    /// <summary>
    /// GameManager calls this 2 s after a win, which leaves the finished picture in view first.
    /// </summary>
    public void LevelCompleted() => levelCompletePannel.SetActive(true);
}
