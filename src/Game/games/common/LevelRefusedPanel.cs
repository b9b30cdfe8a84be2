using Engine;
using Engine.UI;
using static ShellUi;

namespace GameKit;

/// <summary>
/// Shown over a game when its current level cannot be played (a missing, damaged or invalid
/// file): it names the level, says so plainly and leads back to the menu's level list, so the
/// player is never left on an empty board with no way on. It lives in the game's scene, on a
/// canvas above the game and the shell's strip.
/// </summary>
public sealed class LevelRefusedPanel : Behaviour
{
    public const string ObjectName = "LevelRefused";
    const int SortOrder = 1500;

    public Text message = null!;
    public Button backBtn = null!;

    public static LevelRefusedPanel? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the panel for the level named <paramref name="caption"/> (built the first time in a scene).</summary>
    public static LevelRefusedPanel Show(string caption)
    {
        var panel = EngineObject.Alive(instance) ? instance! : Build();
        panel.message.Content = Localization.Pick(
            $"{caption} could not be loaded.\nPlease choose another level.",
            $"{caption} 无法载入。\n请选择其他关卡。");
        panel.GameObject.SetActive(true);
        return panel;
    }

    public static bool IsShown => EngineObject.Alive(instance) && instance!.GameObject.ActiveInHierarchy;

    static LevelRefusedPanel Build()
    {
        var root = GameObject.Create<RectTransform>(ObjectName);
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var panel = root.AddComponent<LevelRefusedPanel>();
        Dim(root.Transform, 0.86f);
        var card = Picture("Card", root.Transform, 0f, 40f, 880f, 760f, "shell/panel", sliced: true);
        card.RaycastTarget = true;
        Ribbon(card.Transform, 0f, 340f, "Level unavailable", "关卡不可用");
        Picture("Face", card.Transform, 0f, 130f, 220f, 220f, "shell/fail_face");
        panel.message = Label("Message", card.Transform, 0f, -90f, 760f, 170f, 44f, Ink, bold: false);
        panel.backBtn = CaptionButton("BackBtn", card.Transform, 0f, -260f, 600f, 150f, "shell/btn_orange", "Back to menu", "返回菜单", 54f);
        panel.backBtn.OnClick.AddListener(BackToMenu);
        return panel;
    }

    /// <summary>As the strip's return button: the level list of this game reopens.</summary>
    static void BackToMenu()
    {
        var shell = GameDatas.commonUI;
        shell?.PlayClick();
        shell?.gameButtons.Hide();
        SceneManager.LoadScene(LevelFlow.MenuScene);
    }
}
