using Engine;
using Engine.Levels;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Skeltro;

/// <summary>
/// The scene's controller: the camera fit, the current level built from its file, the caption,
/// the shell's buttons, the run's coins and the win.
/// </summary>
public sealed class TotalController : Behaviour
{
    public const string GameName = "Skeltro";
    /// <summary>The camera's orthographic size on a 9:16 screen.</summary>
    public const float BaseOrthographicSize = 7.4f;

    public static TotalController? Instance;

    public Camera gameCamera = null!;
    public Text levelText = null!;
    public GameObject? curLevel;
    /// <summary>Coins picked up in the current run.</summary>
    public int coin;
    public LevelFlow flow = null!;

    protected override void Awake()
    {
        Instance = this;
        flow = new LevelFlow(GameName, NewGame);
        gameCamera.OrthographicSize = FitSize(Screen.Width, Screen.Height);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A screen narrower than 9:16 keeps the 9:16 width in view; others keep the base size.</summary>
    public static float FitSize(float width, float height) =>
        16f * width < 9f * height ? BaseOrthographicSize * (9f * height / 16f) / width : BaseOrthographicSize;

    protected override void Start()
    {
        flow.Begin(
            skip: LevelFlow.Clicked(() => { coin = 10; LevelComplete(); }),
            replay: LevelFlow.StripReplay(NewGame),
            updateSkin: UpdateSkin,
            store: true);
        NewGame();
    }

    /// <summary>(Re)builds the current level of the current group.</summary>
    public void NewGame()
    {
        if (curLevel != null)
        {
            curLevel.SetActive(false);
            Destroy(curLevel);
            curLevel = null;
        }
        LevelFlow.ShowCaption(levelText);
        coin = 0;
        GameObject? built = null;
        var prefab = flow.ReadLevel<LevelPrefab>(p => LevelProblems.Check(problems => BuildLevel(p, problems, level => built = level)));
        if (prefab == null)
        {
            if (built != null) DestroyImmediate(built);
            return;
        }
        curLevel = built;
    }

    /// <summary>Builds a copy of the level's template and finds what keeps it from being played; a refused level is taken out again.</summary>
    static void BuildLevel(LevelPrefab prefab, LevelProblems problems, Action<GameObject> built)
    {
        if (!Templates.Has(prefab.url))
        {
            problems.Add($"no level template '{prefab.url}'");
            return;
        }
        GameObject level;
        try { level = Templates.Instantiate(prefab.url); }
        catch (LevelSceneException e)
        {
            problems.Add(e.Message);
            return;
        }
        built(level);
        if (level.GetComponent<GameController>() == null) problems.Add("the level has no GameController");
        foreach (var problem in LevelValidator.Validate(LevelTree.Read(level))) problems.Add(problem);
    }

    /// <summary>Books the win once with the run's coins; the replay side stays.</summary>
    public void LevelComplete() => flow.Win(coin, SideButtons.Left);

    public void NextGame() => flow.Next();

    public void GetCoin() => coin++;

    /// <summary>The skin store's choice, applied to the level now shown.</summary>
    public void UpdateSkin()
    {
        var skins = GameDatas.gamesManager?.curGame?.skinDatabase;
        if (skins != null) GameController.Instance?.UpdateCarSkin(0, skins.GettSkinId(0));
    }
}
