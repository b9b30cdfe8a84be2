using Engine;
using Engine.UI;
using GameKit;

namespace Quibrel;

/// <summary>
/// The roller's spine: builds the current level, counts moves against its limit, and ends the
/// level won or failed through the shell's level flow; next, replay and skip rebuild in place.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string GameName = "Quibrel";

    public static GameController? instance;

    public GameObject stepPanel = null!;
    public Text stepText = null!;
    /// <summary>Ball skin templates by ball skin id (skin type 0).</summary>
    public List<string> ballPrefabs = new();
    /// <summary>Environment templates by environment skin id (skin type 1).</summary>
    public List<string> environmentPrefabs = new();

    public static readonly MoveLimit limit = new();
    public static bool isLevelComplete;
    public static LevelFlow? flow;

    public static int maxStep => limit.maxStep;
    public static int curStep => limit.curStep;
    public static bool IsLevelComplete => isLevelComplete;

    protected override void Awake()
    {
        instance = this;
        // The flow builds the next level in place: the board goes back to its pools first.
        flow = new LevelFlow(GameName, RebuildLevel);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        flow = null;
    }

    protected override void Start()
    {
        LevelFlow.BootForDirectStart(GameName);
        // The board's start work (store defaults, ball skin, environment) comes before the first level.
        LevelController.instance!.StartWork();
        InitLevel();
        flow!.Begin(
            skip: LevelFlow.Clicked(GameUIController.SkipButton),
            replay: LevelFlow.Clicked(GameUIController.ReplayButton),
            updateSkin: UpdateSkin,
            store: true);
    }

    /// <summary>
    /// The flow's continuation after a finished level: the next level starts with the side buttons
    /// out (after the fail panel's skip they were still in), and they return with its first move.
    /// </summary>
    static void RebuildLevel()
    {
        LevelController.DisposeLevel();
        UIController.HideReplayAndSkipButton();
        InitLevel();
    }

    public static void InitLevel()
    {
        var c = instance!;
        isLevelComplete = false;
        // A level that cannot be read or fails its check (too little floor for the coins, say) is
        // refused by the flow with a panel back to the menu; nothing is built and no swipe is taken.
        var level = flow!.ReadLevel<RollerLevel>(Check);
        if (level == null)
        {
            // Nothing of the last level shows: the board went back to its pools, the ball goes too.
            isLevelComplete = true;
            c.stepPanel.SetActive(false);
            LevelController.instance?.ball.GameObject.SetActive(false);
            return;
        }
        limit.Reset(level.step);
        c.stepPanel.SetActive(level.step != 0);
        if (level.step != 0) ShowSteps();
        // The HUD is reset before the board is built, so the fill shows the start cell painted.
        UIController.Init(LevelFlow.Group.curLevel + 1);
        LevelController.InitLevel(level);
        CameraController.InitLevel(level);
    }

    static LevelProblems Check(RollerLevel level)
    {
        var problems = new LevelProblems();
        foreach (string problem in LevelValidator.Validate(level)) problems.Add(problem);
        return problems;
    }

    static void ShowSteps() => instance!.stepText.Content = limit.Remaining + Localization.Pick(" Moves", " 步");

    public static void AddStep()
    {
        if (limit.curStep >= limit.maxStep) return;
        limit.AddStep();
        ShowSteps();
    }

    public static bool HasStep() => limit.HasStep();

    public static void FinishLevel()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        UIController.OpenLevelComplete();
    }

    public static void GameFail()
    {
        if (isLevelComplete) return;
        isLevelComplete = true;
        // The side buttons stay as they are until the panel's skip or replay runs; the skip is the
        // win bridge itself, so it books the level with the usual rewards.
        flow!.Fail(UIController.OpenLevelComplete, GameUIController.ReplayButton, SideButtons.None);
    }

    /// <summary>The developer's skip: on to the next level (or the menu after the last) without booking a win.</summary>
    public static void SkipLevel()
    {
        LevelController.DisposeLevel();
        var group = LevelFlow.Group;
        if (group.isLastLevel())
        {
            LevelFlow.ToLevelMenu();
            return;
        }
        group.NextLevel();
        InitLevel();
    }

    public static void ReplayLevel()
    {
        LevelController.DisposeLevel();
        UIController.HideReplayAndSkipButton();
        InitLevel();
    }

    /// <summary>The shell's skin store chose a skin: the environment on its tab, else the ball.</summary>
    public static void UpdateSkin()
    {
        var store = GameDatas.commonUI?.skinStore;
        if (store != null && store.titleId != 0) EnvironmentController.SetEnvironment();
        else
        {
            var balls = instance!.ballPrefabs;
            if (balls.Count > 0) LevelController.ChangeBallSkin(balls[Math.Min(LevelController.SelectedBallId(), balls.Count - 1)]);
        }
    }
}
