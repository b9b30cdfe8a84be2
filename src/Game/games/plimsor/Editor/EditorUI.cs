/*
 * Reads the panel's fields, keeps the entered values within their ranges and drives the grid and
 * the two height lines with them. Start fills the fields, attaches the listeners and makes the
 * first grid. Each setter writes the accepted value back without notifying, so the field shows
 * what is really used. Heights move the lines at once, while a new grid size waits for CreateMap.
 * CreateData checks the edited level, has EditorMap turn it into data and passes that to
 * EditorLevelFiles, showing the outcome in the status text.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Plimsor;

/// <summary>
/// The editor's panel: grid size, judge line and drop line heights, the level number, the tray's
/// layout and whether its pieces turn, and the buttons that make the grid and save the level.
/// </summary>
public sealed class EditorUI : Behaviour
{
    public const int minWidth = 4, maxWidth = 16, minHeight = 2, maxHeight = 12;
    public const float minJudgeLineHeight = 0.5f, maxJudgeLineHeight = 12f;
    public const float maxDropLineHeight = 4f;
    static readonly Color Blue = new(0f, 0f, 1f, 1f);

    public static EditorUI? editorUI;
    public static JudgeLine? judgeLine;
    public static GameObject? dropLine;

    public int level = 1;
    /// <summary>
    /// The size asked for; EditorMap.size is that of the grid on show, and the two differ until
    /// CreateMap runs.
    /// </summary>
    public (int Columns, int Rows) size = (7, 6);
    public InputField[] sizeInputs = Array.Empty<InputField>();
    /// <summary>
    /// Measured from the centre of the bottom row, so it is 0.5 less than the number in the field:
    /// 5.5 here goes with the "6" that Start writes.
    /// </summary>
    public float judgeLineHeight = 5.5f;
    public InputField? judgeLineHeightInput;
    public float dropLineHeight = PlimsorLayout.DropHeight;
    public InputField? dropLineHeightInput;
    public InputField? levelText;
    public Toggle? allRotation;
    public Dropdown? arrangeMode;
    public Text? status;
    public EditorMap? editorMap;

    protected override void Awake()
    {
        editorUI = this;
        // CreateJudgeLine does nothing while this is set, so a line left from an earlier scene
        // would keep new ones from being made.
        judgeLine = null;
        dropLine = null;
    }

    protected override void OnDestroy()
    {
        if (editorUI == this) editorUI = null;
        judgeLine = null;
        dropLine = null;
    }

    protected override void Start()
    {
        sizeInputs[0].SetTextWithoutNotify(size.Columns.ToString(CultureInfo.InvariantCulture));
        sizeInputs[1].SetTextWithoutNotify(size.Rows.ToString(CultureInfo.InvariantCulture));
        judgeLineHeightInput?.SetTextWithoutNotify("6");
        levelText?.SetTextWithoutNotify(level.ToString(CultureInfo.InvariantCulture));
        dropLineHeightInput?.SetTextWithoutNotify(dropLineHeight.ToString(CultureInfo.InvariantCulture));
        sizeInputs[0].OnEndEdit.AddListener(SetColumns);
        sizeInputs[1].OnEndEdit.AddListener(SetRows);
        judgeLineHeightInput?.OnEndEdit.AddListener(SetJudgeLineHeight);
        dropLineHeightInput?.OnEndEdit.AddListener(SetDropLineHeight);
        levelText?.OnEndEdit.AddListener(SetLevel);
        CreateMap();
    }

    /// <summary>The digits of the text in order, read as one number; 0 without digits.</summary>
    public static int ChkNum(string text)
    {
        long n = 0;
        foreach (char c in text)
        {
            // Other characters are skipped, not refused: "1a2" gives 12 and "-5" gives 5.
            if (c < '0' || c > '9') continue;
            n = n * 10 + (c - '0');
            // Tested after each digit, so n is at most int.MaxValue before the next multiplication
            // and the long cannot overflow.
            if (n > int.MaxValue) return int.MaxValue;
        }
        return (int)n;
    }

    public void SetLevel(string text)
    {
        int n = ChkNum(text);
        // Text without digits reads as 0 and becomes level 1; the top is the highest number that
        // has a file of its own.
        level = n < 2 ? 1 : Math.Min(n, EditorLevelFiles.MaxLevel);
        levelText?.SetTextWithoutNotify(level.ToString(CultureInfo.InvariantCulture));
    }

    public void SetColumns(string text)
    {
        // "20" becomes 16 and an empty text becomes 4. The grid on show keeps its width until
        // CreateMap.
        size.Columns = Math.Clamp(ChkNum(text), minWidth, maxWidth);
        sizeInputs[0].SetTextWithoutNotify(size.Columns.ToString(CultureInfo.InvariantCulture));
    }

    public void SetRows(string text)
    {
        size.Rows = Math.Clamp(ChkNum(text), minHeight, maxHeight);
        sizeInputs[1].SetTextWithoutNotify(size.Rows.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Reads with a point as the decimal sign in every locale and refuses NaN and infinities, which
    /// a clamp would not reliably stop. On false the callers return early, leaving the height and
    /// the field's text untouched.
    /// </summary>
    static bool TryReadHeight(string text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        Log.Info("输入错误");
        return false;
    }

    public void SetDropLineHeight(string text)
    {
        if (!TryReadHeight(text, out float h)) return;
        dropLineHeight = Math.Clamp(h, 0f, maxDropLineHeight);
        dropLineHeightInput?.SetTextWithoutNotify(dropLineHeight.ToString(CultureInfo.InvariantCulture));
        PlaceLines();
        // Pieces read the drop height from this shared field, so it has to follow the line.
        Cube.yOffest = dropLineHeight;
    }

    public void SetJudgeLineHeight(string text)
    {
        if (!TryReadHeight(text, out float h)) return;
        h = Math.Clamp(h, minJudgeLineHeight, maxJudgeLineHeight);
        judgeLineHeightInput?.SetTextWithoutNotify(h.ToString(CultureInfo.InvariantCulture));
        // The field counts from the lower edge of the bottom row, half a row below its centre. An
        // entry of 6 is stored as 5.5 and puts the line at y 0.5, between the sixth row's centre
        // at 0 and the seventh's at 1.
        judgeLineHeight = h - 0.5f;
        PlaceLines();
    }

    /// <summary>The button: the lines when missing, then a new grid of the entered size.</summary>
    public void CreateMap()
    {
        // Must come first: EditorMap.CreateMap hands the judge line to the new Map.
        CreateJudgeLine();
        editorMap?.CreateMap(size.Columns, size.Rows);
        judgeLine?.Span(size.Columns * Wall.sideLength);
        if (dropLine != null) dropLine.Transform.LocalScale = new Vector3(size.Columns * Wall.sideLength, 1f, 1f);
        Say("");
    }

    public void CreateJudgeLine()
    {
        // Both lines are made together once and reused by later grids, which only change their
        // width.
        if (judgeLine != null) return;
        var pool = ObjectPoolManager.pool!;
        judgeLine = pool.GetObjByName(PrefabName.JudgeLine, true).GetComponent<JudgeLine>()!;
        var drop = pool.GetObjByName(PrefabName.JudgeLine, true);
        drop.Name = "DropLine";
        var behaviour = drop.GetComponent<JudgeLine>()!;
        // The drop line is a second judge line with its behaviour and collider switched off, so it
        // only marks a height.
        behaviour.Enabled = false;
        drop.GetComponent<Engine.Physics.BoxCollider>()!.Enabled = false;
        if (behaviour.bar != null) behaviour.bar.Material.Color = Blue;
        dropLine = drop;
        PlaceLines();
    }

    void PlaceLines()
    {
        if (judgeLine == null) return;
        var p = judgeLine.Transform.Position;
        judgeLine.Transform.Position = new Vector3(p.X, EditorMap.Bottom.Y + judgeLineHeight, p.Z);
        // Drop height is counted from the judge line, so moving that line carries this one along:
        // at y 0.5 with a drop height of 2 it stands at 2.5.
        if (dropLine != null) dropLine.Transform.Position = judgeLine.Transform.Position + new Vector3(0f, dropLineHeight, 0f);
    }

    /// <summary>The button: writes the level when the container has a judge line, a wall and a tray piece.</summary>
    public void CreateData()
    {
        PlayClick();
        // CreateDatas reads the judge line without a null check and relies on this one.
        if (judgeLine == null || editorMap == null) { Say(Localization.Pick("Make a grid first", "请先新建网格")); return; }
        bool wall = false;
        foreach (var cell in EditorCube.editorCubes)
            if (cell.linkItem != null && cell.linkItem.GameObject.ActiveSelf) { wall = true; break; }
        if (!wall) { Say(Localization.Pick("Turn some cells into walls first", "请先放置墙块")); return; }
        if (Cube.cubes.Count == 0) { Say(Localization.Pick("The tray has no pieces", "托盘里没有果冻")); return; }
        // Value 1 is the second entry of the layout drop-down; any other value, or no drop-down,
        // gives the default.
        var arrange = arrangeMode != null && arrangeMode.Value == 1 ? Arrange.FourElement : Arrange.Default;
        var data = editorMap.CreateDatas(level, allRotation?.IsOn ?? false, arrange);
        // Null means the file was written; otherwise the text is the reason, shown to the player
        // and logged.
        var why = EditorLevelFiles.Save(level, data);
        Say(why == null
            ? Localization.Pick($"Saved level {level}", $"已保存第 {level} 关")
            : Localization.Pick($"Not saved: {why}", $"未保存：{why}"));
        if (why != null) Log.Warning($"Plimsor editor: level {level} not saved: {why}");
    }

    static void PlayClick() => GameDatas.commonUI?.PlayClick();

    void Say(string text)
    {
        if (status != null) status.Content = text;
    }
}
