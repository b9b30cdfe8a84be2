/*
 * Takes a level from its data to its result. Start opens the shell flow and calls InitGame, which
 * reads the level, creates its objects, fits the camera and lays out the tray; StartJudgement
 * later runs a delayed check that ends in Win or Fail. Replay and NextGame both go through
 * KillGame before building again. Pieces and walls sit in static lists shared with the other
 * classes, so those lists must be emptied between levels and when the controller goes. Undo
 * remakes the pieces from a snapshot through RecordedPieces and Restore.
 */
using System.Collections;
using System.Numerics;
using Advise;
using Engine;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;
using RecordSnapshot = Record.Record;

namespace Plimsor;

/// <summary>
/// The level controller, on the main camera: builds the container, the judge line, the preset
/// pieces and the tray from the level, fits the camera and the tray to the screen, colours the
/// pieces, runs the judgement and undo, and hands wins and fails to the shell's level flow.
/// </summary>
public sealed class Initialization : Behaviour
{
    public const string GameName = "Plimsor";
    public const float REFRATIO = PlimsorLayout.RefRatio;
    public const float REFWIDTH = PlimsorLayout.RefWidth;
    public const float VIEWRATIO = PlimsorLayout.ViewRatio;
    public const float XANGLERATIO = PlimsorLayout.XAngleRatio;
    public const float TARBOTTOM = PlimsorLayout.TarBottom;
    /// <summary>Depth in front of the camera at which the tray stands.</summary>
    public const float TrayDepth = 15f;
    public static readonly Vector3 refCameraPos = PlimsorLayout.ResetCameraPosition;

    public static Initialization? instance;

    public Map? map;
    public JudgeLine? judgeLine;
    public PlimsorRecorder? plimsorRecorder;
    /// <summary>
    /// Set by AdjustCameraPos and cleared by ResetCamera; while set, AdjustCameraFVAN does nothing.
    /// </summary>
    public bool isAdjusted;
    /// <summary>
    /// Tray pieces by seat, for the tray layouts; preset pieces are not in it.
    /// </summary>
    public readonly Dictionary<(int Row, int Column), Cube> cubeDic = new();
    public TapShow? tapShow;
    public Image? bg;
    public Text? levelText1, levelText2;
    public Transform? canvas;
    public Transform? levelRoot;
    public LevelData? level;
    public LevelFlow flow = null!;
    public Routine? judgeWin;
    public readonly InitializationAdvier adviser = new();

    /// <summary>
    /// The same list object as Wall.walls, so clearing either name empties both.
    /// </summary>
    readonly List<Wall> walls = Wall.walls;
    readonly Random random = new();
    static readonly WaitRealSeconds JudgeWait = new(JudgeRules.JudgeDelay);

    protected override void Awake()
    {
        instance = this;
        Cube.ResetShared();
        Wall.walls.Clear();
        Map.isOver = false;
        flow = new LevelFlow(GameName, NextGame);
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, so a controller that has already taken over keeps
        // its place.
        if (instance == this) instance = null;
        Cube.ResetShared();
        Wall.walls.Clear();
    }

    protected override void Start()
    {
        flow.Begin(skip: SkipFun, replay: LevelFlow.StripReplay(Replay), updateSkin: null, store: false);
        AdjustRes();
        InitGame();
    }

    // ---- the level build ------------------------------------------------------------------------

    public void InitGame()
    {
        SetBG();
        UpdateLevelText();
        level = flow.ReadLevel<LevelData>(LevelValidator.Validate);
        if (level == null)
        {
            // Refused: the flow's panel says so, and nothing of a level shows.
            KillGame();
            if (tapShow != null) tapShow.GameObject.SetActive(false);
            return;
        }
        LevelFlow.HideSideButtons(SideButtons.Both);
        // CreateGameObjByMeta appends to these collections, so they must be empty before the loop
        // below.
        walls.Clear();
        Cube.cubes.Clear();
        PresetCube.presetCubes.Clear();
        cubeDic.Clear();
        // Computed afresh for each build because FourElement multiplies it; a value kept from the
        // last build would shrink again every time.
        float s = PlimsorLayout.SmallSize(Screen.Width, Screen.Height, level.mapWidth);
        Cube.smallSize = new Vector3(s, s, s);
        foreach (var meta in level.metaDatas) CreateGameObjByMeta(meta);
        Cube.cubeCount = level.cubeCount;
        // Made after the objects, because the loop above is what finds the judge line.
        map = new Map(level.mapCenter, level.mapWidth, level.mapHeight, judgeLine);
        if (judgeLine != null)
        {
            judgeLine.map = map;
            judgeLine.Span(level.mapWidth * Wall.sideLength);
        }
        // Must come before AdjustCameraPos, which sets isAdjusted and would turn this step into a
        // no-op. It also needs the map made above.
        AdjustCameraFVAN();
        var colors = new ColorSelector(random.Next);
        foreach (var cube in Cube.cubes) cube.Colour = ToColor(colors.RandomColor());
        foreach (var cube in PresetCube.presetCubes) cube.Colour = ToColor(colors.RandomColor());
        Cube.init = this;
        Cube.map = map;
        Map.isOver = false;
        tapShow?.Reset();
        plimsorRecorder = new PlimsorRecorder(RecordedPieces, Restore);
        // The camera is fitted before the tray is laid out, so the tray stands where its screen
        // fractions say on every container width.
        AdjustCameraPos();
        if (level.arrange == Arrange.FourElement) FourElement();
        else ArrangeDefault();
        StopJudgement();
    }

    static Color ToColor(Vector4 c) => new(c.X, c.Y, c.Z, c.W);

    public GameObject CreateGameObjByMeta(MetaData meta)
    {
        var obj = ObjectPoolManager.pool!.GetObjByName(meta.prefabName, true);
        obj.Transform.SetParent(levelRoot, false);
        obj.Transform.Position = meta.hole;
        obj.Transform.LocalRotation = meta.rotation;
        var cube = obj.GetComponent<Cube>();
        if (cube != null)
        {
            // A piece object carries both a Cube and a PresetCube. For a preset the first is
            // switched off and the variable moved to the second, so all the writes below reach the
            // component in use.
            if (meta.isPresetCube)
            {
                cube.Enabled = false;
                var preset = obj.GetComponent<PresetCube>()!;
                preset.Enabled = true;
                cube = preset;
            }
            cube.prefabName = meta.prefabName;
            cube.hole = meta.hole;
            cube.canRotate = meta.canRotate;
            cube.oriShadowSize = meta.oriShadowSize;
            cube.value = JudgeRules.StartValue(meta.isPresetCube);
            // A piece that can be turned starts unturned whatever rotation the level gives, so its
            // footprint is taken for angle 0 as well, in place of the level's.
            if (meta.canRotate)
            {
                var (w, h) = PieceShapes.Size(meta.prefabName, 0);
                obj.Transform.LocalRotation = Quaternion.Identity;
                cube.oriShadowSize = new Vector2(w, h);
            }
            // Read after the reset above, so a turnable piece records the identity rotation.
            cube.oriRotation = obj.Transform.LocalRotation;
            // Presets get no seat, so the tray layouts never move them.
            if (cube is PresetCube p) PresetCube.presetCubes.Add(p);
            else
            {
                cube.seat = meta.seat;
                cubeDic[(meta.seat.x, meta.seat.y)] = cube;
                Cube.cubes.Add(cube);
            }
        }
        else if (obj.GetComponent<Wall>() is { } wall)
        {
            wall.hole = meta.hole;
            walls.Add(wall);
        }
        else if (obj.GetComponent<JudgeLine>() is { } line)
        {
            line.pos = meta.hole;
            judgeLine = line;
        }
        return obj;
    }

    // ---- the tray ---------------------------------------------------------------------------------

    Vector3 TrayPoint(Vector2 screen) => Camera.Main!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, TrayDepth));

    public void ArrangeDefault()
    {
        if (Camera.Main == null) return;
        var points = PlimsorLayout.Default(cubeDic.Keys, Cube.cubeCount, Screen.Width, Screen.Height);
        foreach (var (seat, point) in points)
        {
            var cube = cubeDic[seat];
            cube.Transform.Position = TrayPoint(point);
            // The tray point replaces the level's position as the piece's hole.
            cube.hole = cube.Transform.Position;
        }
    }

    /// <summary>The four-in-a-row tray: the default layout tightened and shrunk, moved by advice to each piece.</summary>
    public void FourElement()
    {
        if (Camera.Main == null) return;
        var (points, factor) = PlimsorLayout.FourElement(cubeDic.Keys, Cube.cubeCount, Cube.cubes.Count, Screen.Width, Screen.Height);
        // Shrunk before the loop, which copies the new size to each piece.
        Cube.smallSize *= factor;
        foreach (var cube in Cube.cubes)
        {
            // The kind of advice is selected for every piece before the last line hands any out.
            cube.SelectAdvice(typeof(CubePosAdvice));
            cube.Transform.LocalScale = Cube.smallSize;
        }
        foreach (var (seat, point) in points) cubeDic[seat].AcceptAdvice(adviser.GiveAdvice<CubePosAdvice>(TrayPoint(point)));
    }

    // ---- camera and canvas ----------------------------------------------------------------------

    public void ResetCamera()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        camera.Transform.Position = refCameraPos;
        camera.Transform.LocalRotation = Euler.ToQuaternion(PlimsorLayout.ResetPitch, 0f, 0f);
        camera.FieldOfView = PlimsorLayout.ResetFieldOfView;
        isAdjusted = false;
    }

    /// <summary>A container wider than the reference widens the view and tilts the camera up, once per level.</summary>
    public void AdjustCameraFVAN()
    {
        var camera = Camera.Main;
        if (isAdjusted || camera == null || map == null) return;
        // Both widths are cut to whole units. A container two units over the reference adds 2 ×
        // VIEWRATIO to the field of view and takes 2 × XANGLERATIO off the pitch; an equal one
        // changes nothing, and a narrower one gives a negative d and the opposite change.
        int d = (int)map.width - (int)REFWIDTH;
        camera.FieldOfView += VIEWRATIO * d;
        var e = Euler.ToEuler(camera.Transform.LocalRotation);
        camera.Transform.LocalRotation = Euler.ToQuaternion(e.X - XANGLERATIO * d, e.Y, e.Z);
    }

    /// <summary>Moves the camera up or down so that the container's floor shows at its screen height.</summary>
    public void AdjustCameraPos()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var s = camera.WorldToScreenPoint(Map.bottom);
        // The world point now showing at the wanted height, at the floor's own depth. If it lies 2
        // above the floor, the camera drops by 2 and the floor rises on screen to that height.
        var w = camera.ScreenToWorldPoint(new Vector3(s.X, TARBOTTOM * Screen.Height, s.Z));
        camera.Transform.Position -= new Vector3(0f, w.Y - Map.bottom.Y, 0f);
        isAdjusted = true;
    }

    public void AdjustRes()
    {
        var scaler = canvas?.GameObject.GetComponent<CanvasScaler>();
        if (scaler == null) return;
        var refRes = scaler.ReferenceResolution;
        float w = Screen.Width, h = Screen.Height;
        // Both sides larger expands and both smaller shrinks. A mixed case, or a side equal to the
        // reference, falls to the last branch, where a screen narrower than REFRATIO matches
        // height (1) and the others width (0).
        if (refRes.X < w && refRes.Y < h) scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        else if (refRes.X > w && refRes.Y > h) scaler.ScreenMatchMode = ScreenMatchMode.Shrink;
        else
        {
            scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
            scaler.MatchWidthOrHeight = w / h < REFRATIO ? 1f : 0f;
        }
    }

    public void SetBG()
    {
        // Without children there is nothing to choose from, and GetChild would be asked for an
        // index that does not exist.
        if (bg == null || bg.Transform.ChildCount == 0) return;
        var child = bg.Transform.GetChild(random.Next(bg.Transform.ChildCount));
        var picture = child.GameObject.GetComponent<Image>();
        if (picture != null) bg.Sprite = picture.Sprite;
    }

    public void UpdateLevelText()
    {
        if (levelText1 != null) LevelFlow.ShowCaption(levelText1);
        if (levelText2 != null) LevelFlow.ShowCaption(levelText2);
    }

    // ---- judgement and the shell ----------------------------------------------------------------

    public void StartJudgement()
    {
        // A repeated call restarts the wait, so no two judgements run side by side.
        StopJudgement();
        judgeWin = StartRoutine(JudgeWin());
    }

    void StopJudgement()
    {
        if (judgeWin != null) StopRoutine(judgeWin);
        judgeWin = null;
    }

    /// <summary>Three seconds after the count reached zero: a tray piece across the line fails, else the level is won.</summary>
    public IEnumerator JudgeWin()
    {
        yield return JudgeWait;
        // The wait is over, so the handle is dropped before a result can lead to StopJudgement.
        judgeWin = null;
        var pieces = new List<PieceJudgeState>(Cube.cubes.Count + PresetCube.presetCubes.Count);
        foreach (var c in Cube.cubes) pieces.Add(c.piece);
        foreach (var c in PresetCube.presetCubes) pieces.Add(c.piece);
        // A verdict other than these two leaves the level in play.
        switch (JudgeRules.Judge(pieces))
        {
            case Verdict.Fail:
                Map.isOver = true;
                Fail();
                break;
            case Verdict.Win:
                Map.isOver = true;
                Win();
                break;
        }
    }

    public void Win()
    {
        // The first result stands: once the flow is no longer playing, a later win or fall is
        // ignored. Fail has the same guard.
        if (!flow.IsPlaying) return;
        PlimsorSounds.Play(PlimsorSounds.Win);
        flow.Win();
    }

    void Fail()
    {
        if (!flow.IsPlaying) return;
        PlimsorSounds.Play(PlimsorSounds.Fail);
        // The fail panel's skip books the level as won, like the strip's skip.
        flow.Fail(FailSkip.Win, LevelFlow.Clicked(Replay));
    }

    /// <summary>A dropped piece fell below the container.</summary>
    public void FallOut() => Fail();

    public void SkipFun()
    {
        LevelFlow.Shell.PlayClick();
        Win();
    }

    public void Replay()
    {
        KillGame();
        InitGame();
    }

    public void NextGame()
    {
        KillGame();
        ResetCamera();
        InitGame();
    }

    public void KillGame()
    {
        // The pending judgement goes first, so it cannot wake later and judge emptied lists or the
        // next level's pieces.
        StopJudgement();
        Cube.ClearShadow();
        Cube.curCube = null;
        Cube.isBig = false;
        // The objects are removed while the lists still hold them; clearing first would leave them
        // in the scene.
        foreach (var cube in Cube.cubes) Remove(cube.GameObject);
        foreach (var cube in PresetCube.presetCubes) Remove(cube.GameObject);
        foreach (var wall in walls) Remove(wall.GameObject);
        if (judgeLine != null) Remove(judgeLine.GameObject);
        Cube.cubes.Clear();
        PresetCube.presetCubes.Clear();
        walls.Clear();
        map = null;
        judgeLine = null;
        Cube.map = null;
        tapShow?.Reset();
        cubeDic.Clear();
    }

    static void Remove(GameObject go)
    {
        go.SetActive(false);
        Destroy(go);
    }

    // ---- undo -------------------------------------------------------------------------------------

    /// <summary>The undo button.</summary>
    public void Back()
    {
        if (CommonUI.pauseGameUI > 0) return;
        PlimsorSounds.Play(PlimsorSounds.Undo);
        plimsorRecorder?.RecordHandle();
    }

    /// <summary>
    /// Tray pieces come first, then presets. Restore gathers colours in the same order and pairs
    /// them with the snapshot by index, so the two orders must stay equal. The result is null while
    /// no level is built.
    /// </summary>
    IReadOnlyList<Record.IRecordable>? RecordedPieces()
    {
        if (map == null) return null;
        var list = new List<Record.IRecordable>(Cube.cubes.Count + PresetCube.presetCubes.Count);
        foreach (var c in Cube.cubes) list.Add(c);
        foreach (var c in PresetCube.presetCubes) list.Add(c);
        return list;
    }

    /// <summary>Every piece made again from a snapshot, each in the colour of the piece it replaces.</summary>
    void Restore(RecordSnapshot record)
    {
        Cube.ClearShadow();
        Cube.curCube = null;
        var colours = new List<Color>();
        int before = 0;
        foreach (var c in Cube.cubes)
        {
            colours.Add(c.Colour);
            // Tray values are summed before and after the swap, and CountAfterUndo works out the
            // new cubeCount from both sums. Presets are left out of both.
            before += c.value;
            Remove(c.GameObject);
        }
        foreach (var c in PresetCube.presetCubes)
        {
            colours.Add(c.Colour);
            Remove(c.GameObject);
        }
        Cube.cubes.Clear();
        PresetCube.presetCubes.Clear();
        int after = 0;
        for (int k = 0; k < record.metaDatas.Count; k++)
        {
            var data = record.metaDatas[k];
            var kind = (PrefabName)data.attributes["prefabName"]!;
            var obj = ObjectPoolManager.pool!.GetObjByName(kind, true);
            obj.Transform.SetParent(levelRoot, false);
            Cube cube = obj.GetComponent<Cube>()!;
            // The number of recorded attributes tells a tray piece from a preset, so adding an
            // attribute to either kind affects this test.
            if (data.attributes.Count == PieceRecord.TrayAttributes) Cube.cubes.Add(cube);
            else
            {
                cube.Enabled = false;
                var preset = obj.GetComponent<PresetCube>()!;
                preset.Enabled = true;
                PresetCube.presetCubes.Add(preset);
                cube = preset;
            }
            // A snapshot entry beyond the gathered colours keeps the colour its object came with.
            if (k < colours.Count) cube.Colour = colours[k];
            cube.Recover(data);
            // Read after Recover, so the sum counts the recovered state.
            if (cube is not PresetCube) after += cube.value;
        }
        Cube.cubeCount = PlimsorRecorder.CountAfterUndo(Cube.cubeCount, before, after);
        // Undo during the wait or after the result reopens play and drops a judgement still
        // pending.
        if (Map.isOver)
        {
            Map.isOver = false;
            StopJudgement();
        }
    }
}
