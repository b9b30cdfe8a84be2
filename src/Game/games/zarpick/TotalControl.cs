using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Zarpick;

/// <summary>
/// The scene's controller: builds the current level from its template, fits its camera to the
/// screen, keeps the skins, and wires the shell's buttons and panels through the level flow.
/// </summary>
public sealed class TotalControl : Behaviour
{
    public const string GameName = "Zarpick";
    public const float DesignHeight = 1920f;

    public static TotalControl? Instance;

    public Text? levelText;
    public GameObject? guide;
    public SkinInterface[] skinControllers = Array.Empty<SkinInterface>();
    public GameObject? levelObj;
    public float targetHight = DesignHeight;
    public bool gameStart;
    public readonly List<Balls> balls = new();
    public SkinInterface? curSkinController;
    public LevelFlow flow = null!;

    protected override void Awake()
    {
        Instance = this;
        flow = new LevelFlow(GameName, CreateNewLevel);
        targetHight = TargetHeight(Screen.Width, Screen.Height);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A screen narrower than 9 : 16 is treated as taller, so the level keeps its width in view.</summary>
    public static float TargetHeight(float width, float height) =>
        width * DesignHeight < height * 1080f ? height * 1080f / width : DesignHeight;

    protected override void Start()
    {
        skinControllers = GetComponentsInChildren<SkinInterface>();
        curSkinController = SkinAt(CurrentSkinId());
        flow.Begin(skip: NextGame, replay: ReplayGame, updateSkin: UpdateSkin, store: true);
        CreateNewLevel();
    }

    protected override void Update()
    {
        if (guide != null && guide.ActiveSelf && Input.PointerDown) guide.SetActive(false);
    }

    static int CurrentSkinId() => GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0;

    SkinInterface? SkinAt(int id) =>
        skinControllers.Length == 0 ? null : skinControllers[id >= 0 && id < skinControllers.Length ? id : 0];

    /// <summary>Builds the current level of the current group from its template, in place of the last one.</summary>
    public void CreateNewLevel()
    {
        balls.Clear();
        guide?.SetActive(false);
        if (levelObj != null)
        {
            // Deactivated first: the new level's search by tag sees only active balls.
            levelObj.SetActive(false);
            Destroy(levelObj);
            levelObj = null;
        }
        if (levelText != null) LevelFlow.ShowCaption(levelText);
        gameStart = false;
        var level = flow.ReadLevel<LevelPrefab>(LevelValidator.Validate);
        if (level == null) return;
        using (Construction.Begin())
        {
            levelObj = Templates.Instantiate(level.url);
            Remap(levelObj);
            FitCamera(levelObj, targetHight);
        }
    }

    /// <summary>Moves every active collider of a level from its authoring layer to its runtime layer.</summary>
    public static void Remap(GameObject level)
    {
        foreach (var collider in level.GetComponentsInChildren<Collider>())
            collider.GameObject.Layer = GameLayers.Layer(PinRules.RuntimeLayer(PhysicsLayers.LayerToName(collider.GameObject.Layer)));
    }

    /// <summary>A mask authored on one layer becomes the mask of that layer's runtime layer.</summary>
    public static int RuntimeMask(int authored)
    {
        foreach (var name in new[] { "Movable", "Obstacle" })
            if (authored == GameLayers.Mask(name)) return GameLayers.Mask(PinRules.RuntimeLayer(name));
        return GameLayers.Mask(PinRules.RuntimeLayer(""));
    }

    /// <summary>The level's first camera widens with the screen's height.</summary>
    public static void FitCamera(GameObject level, float targetHight)
    {
        var camera = level.GetComponentInChildren<Camera>();
        if (camera != null) camera.FieldOfView *= targetHight / DesignHeight;
    }

    /// <summary>The first pull of a level brings the side buttons in; later pulls leave them.</summary>
    public void ShowButtons()
    {
        if (gameStart) return;
        gameStart = true;
        var buttons = GameDatas.commonUI?.gameButtons;
        buttons?.EnableLeftButton();
        buttons?.EnableRightButton();
    }

    /// <summary>The strip's skip: the current level is booked as won.</summary>
    public void NextGame()
    {
        LevelFlow.Shell.PlayClick();
        levelObj?.GetComponent<ControleGame>()?.GameWin();
    }

    public void ReplayGame()
    {
        LevelFlow.HideSideButtons(SideButtons.Both);
        LevelFlow.Shell.PlayClick();
        CreateNewLevel();
    }

    public void AddBall(Balls ball) => balls.Add(ball);

    /// <summary>The skin store's choice: every ball still in play takes the new skin at once.</summary>
    public void UpdateSkin()
    {
        curSkinController = SkinAt(CurrentSkinId());
        foreach (var ball in balls)
            if (Alive(ball)) ball.UpdateSkin();
    }
}
