using Engine;
using Engine.UI;

namespace Obrunt;

/// <summary>One item kind of the panel: its button, its value panel, and the value it places.</summary>
public sealed class ObjectTypeButton
{
    public Button btn = null!;
    public GameObject? editorUI;
    public PrefabName type;
    public int value;
}

/// <summary>
/// The editor's panel: the kind buttons and each kind's values, the board size, the level
/// number and move limit, and saving and loading the level file. Every field acts when its
/// editing ends and shows the value it took.
/// </summary>
public sealed class EditorUI : Behaviour
{
    public const int MAX_SIZE = 10;
    public static readonly Color Selected = new(1f, 0f, 0f, 1f);
    public static readonly Color Unselected = new(1f, 1f, 1f, 1f);

    public static EditorUI? editorUI;

    public int level = 1;
    public ObjectTypeButton[] btns = [];
    public InputField[] pusherValues = [];
    public InputField factoryCount = null!;
    public Button[] factoryBtns = [];
    public InputField targetDepth = null!;
    public InputField conveyorLength = null!;
    public Button[] conveyorBtns = [];
    public (int x, int y) size = (5, 5);
    public InputField[] sizeInputs = [];
    public int curButton = -1;
    public int step;
    public InputField levelText = null!, stepText = null!;
    public Text status = null!;

    protected override void Awake() => editorUI = this;

    protected override void OnDestroy()
    {
        if (editorUI == this) editorUI = null;
    }

    protected override void Start()
    {
        var map = EditorMap.editorMap!;
        map.dropped = () => ChangeBtn(-1);
        for (int i = 0; i < btns.Length; i++)
        {
            int idx = i;
            btns[i].btn.OnClick.AddListener(() => ChangeBtn(idx));
            btns[i].editorUI?.SetActive(false);
        }
        for (int d = 0; d < 4; d++)
        {
            int dir = d;
            pusherValues[d].OnEndEdit.AddListener(text => SetArm(dir, text));
            factoryBtns[d].OnClick.AddListener(() => ToggleFactory(dir));
            conveyorBtns[d].OnClick.AddListener(() => SetConveyorDirection(dir));
        }
        factoryCount.OnEndEdit.AddListener(SetFactoryCount);
        targetDepth.OnEndEdit.AddListener(SetTargetDepth);
        conveyorLength.OnEndEdit.AddListener(SetConveyorLength);
        sizeInputs[0].OnEndEdit.AddListener(text => SetSize(0, text));
        sizeInputs[1].OnEndEdit.AddListener(text => SetSize(1, text));
        levelText.OnEndEdit.AddListener(SetLevel);
        stepText.OnEndEdit.AddListener(SetStep);
        ShowFields();
        CreateMap();
    }

    /// <summary>Reads a field's digits in order; every other character is skipped, and an empty field reads 0.</summary>
    public static int ChkNum(string text)
    {
        int value = 0;
        foreach (char c in text)
            // Stops growing long before an int would overflow; every range here is far below.
            if (c is >= '0' and <= '9' && value < 100_000) value = value * 10 + (c - '0');
        return value;
    }

    void ShowFields()
    {
        sizeInputs[0].SetTextWithoutNotify(size.x.ToString());
        sizeInputs[1].SetTextWithoutNotify(size.y.ToString());
        levelText.SetTextWithoutNotify(level.ToString());
        stepText.SetTextWithoutNotify(step.ToString());
        for (int d = 0; d < 4; d++)
        {
            pusherValues[d].SetTextWithoutNotify(Grid.ArmWidth(btns[0].value, d).ToString());
            Paint(factoryBtns[d], Grid.FactoryEmits(btns[1].value, d));
            Paint(conveyorBtns[d], (int)Grid.ConveyorDirection(btns[4].value) == d);
        }
        factoryCount.SetTextWithoutNotify(Grid.FactoryPresses(btns[1].value).ToString());
        targetDepth.SetTextWithoutNotify(btns[2].value.ToString());
        conveyorLength.SetTextWithoutNotify(Grid.ConveyorLength(btns[4].value).ToString());
    }

    static void Paint(Button button, bool on)
    {
        if (button.TargetGraphic is { } graphic) graphic.Color = on ? Selected : Unselected;
    }

    /// <summary>Selects kind idx (−1: none): its button red and its panel shown, and an item of it in hand.</summary>
    public void ChangeBtn(int idx)
    {
        if (idx == curButton) return;
        if (curButton >= 0)
        {
            Paint(btns[curButton].btn, false);
            btns[curButton].editorUI?.SetActive(false);
        }
        curButton = idx;
        if (idx < 0)
        {
            EditorMap.editorMap?.DropHeld();
            return;
        }
        Paint(btns[idx].btn, true);
        btns[idx].editorUI?.SetActive(true);
        EditorMap.editorMap?.SetObj(btns[idx].type, btns[idx].value);
    }

    /// <summary>A new empty grid of the size in the fields.</summary>
    public void CreateMap()
    {
        EditorMap.editorMap!.CreateMap(size.x, size.y);
        foreach (var b in btns) b.btn.GameObject.SetActive(true);
        Say(Localization.Pick($"New {size.x} × {size.y} board", $"新棋盘 {size.x} × {size.y}"));
    }

    public void SetSize(int axis, string text)
    {
        int v = ChkNum(text);
        if (v != 0) v = Math.Clamp(v, 1, MAX_SIZE);
        if (v != 0) size = axis == 0 ? (v, size.y) : (size.x, v);
        sizeInputs[axis].SetTextWithoutNotify((axis == 0 ? size.x : size.y).ToString());
    }

    public void SetLevel(string text)
    {
        level = Math.Clamp(ChkNum(text), 1, EditorLevelFiles.MaxLevel);
        levelText.SetTextWithoutNotify(level.ToString());
    }

    public void SetStep(string text)
    {
        step = Math.Min(ChkNum(text), EditorLevelFiles.MaxLevel);
        stepText.SetTextWithoutNotify(step.ToString());
    }

    public void SetArm(int dir, string text)
    {
        int width = Math.Clamp(ChkNum(text), 0, Grid.MaxArm);
        int value = btns[0].value & ~(15 << (4 * dir)) | width << (4 * dir);
        pusherValues[dir].SetTextWithoutNotify(width.ToString());
        SetValue(0, value);
    }

    public void SetFactoryCount(string text)
    {
        int presses = Math.Clamp(ChkNum(text), 1, Grid.MaxPresses);
        factoryCount.SetTextWithoutNotify(presses.ToString());
        SetValue(1, Grid.PackFactory(btns[1].value & 15, presses));
    }

    public void ToggleFactory(int dir)
    {
        int value = btns[1].value ^ 1 << dir;
        Paint(factoryBtns[dir], Grid.FactoryEmits(value, dir));
        SetValue(1, value);
    }

    public void SetTargetDepth(string text)
    {
        int need = Math.Clamp(ChkNum(text), 1, MAX_SIZE);
        targetDepth.SetTextWithoutNotify(need.ToString());
        SetValue(2, need);
    }

    public void SetConveyorDirection(int dir)
    {
        for (int d = 0; d < 4; d++) Paint(conveyorBtns[d], d == dir);
        SetValue(4, Grid.PackConveyor((Direction)dir, Grid.ConveyorLength(btns[4].value)));
    }

    public void SetConveyorLength(string text)
    {
        int length = Math.Clamp(ChkNum(text), 1, MAX_SIZE);
        conveyorLength.SetTextWithoutNotify(length.ToString());
        SetValue(4, Grid.PackConveyor(Grid.ConveyorDirection(btns[4].value), length));
    }

    // A value edit refreshes the item in hand when its kind is the one selected.
    void SetValue(int idx, int value)
    {
        btns[idx].value = value;
        if (curButton == idx) EditorMap.editorMap?.SetObj(btns[idx].type, value);
    }

    /// <summary>Saves the layout as level <see cref="level"/>, or says on the panel why it cannot be played.</summary>
    public void CreateData()
    {
        var data = EditorMap.editorMap!.ToLevel(step);
        string? why = EditorLevelFiles.Save(level, data);
        Say(why == null
            ? Localization.Pick($"Saved level {level} ({data.datas.Length} items)", $"已保存第 {level} 关（{data.datas.Length} 件）")
            : Localization.Pick($"Not saved: {why}", $"未保存：{why}"));
    }

    /// <summary>Loads level <see cref="level"/> onto a fresh grid, or says why it cannot.</summary>
    public void LoadData()
    {
        var data = EditorLevelFiles.Load(level, out string? why);
        if (data == null)
        {
            Say(Localization.Pick($"Level {level} not loaded: {why}", $"第 {level} 关未载入：{why}"));
            return;
        }
        size = (data.size.x, data.size.y);
        step = Math.Max(0, data.step);
        ShowFields();
        EditorMap.editorMap!.FromLevel(data);
        Say(Localization.Pick($"Loaded level {level} ({data.datas.Length} items)", $"已载入第 {level} 关（{data.datas.Length} 件）"));
    }

    void Say(string text) => status.Content = text;
}
