using Engine;
using Engine.Rendering3D;
using GameKit;

namespace Drellup;

/// <summary>
/// The tower's spine: loads the shell's current level into the tower, dresses the ball in its
/// skin, and ends the level won or failed through the shell's level flow; replay rebuilds the
/// same tower, next builds the next level in place.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string GameName = "Drellup";
    public const int PLATFORMS_ON_START = TowerStream.PlatformsOnStart;

    public static GameController? instance;

    public PlayerController playerController = null!;
    public PlayerHitParticle playerHitParticle = null!;
    public LevelController levelController = null!;
    public CameraFollow cameraFollow = null!;
    public GradientBackground gradientBackground = null!;
    public UIController uiController = null!;
    public ProjectData projectData = new();
    public Texture?[] skins = [];
    public LevelDatabase levelDatabase = new();
    public Material defaultPlatformMaterial = null!;
    public Material obstaclePlatformMaterial = null!;

    public bool isOver;
    public int score;
    public LevelFlow flow = null!;
    readonly System.Random random = new();

    public static Material DefaultPlatformMaterial => instance!.defaultPlatformMaterial;
    public static Material ObstaclePlatformMaterial => instance!.obstaclePlatformMaterial;

    public static int Score
    {
        get => instance?.score ?? 0;
        set { if (instance != null) instance.score = value; }
    }

    protected override void Awake()
    {
        score = 0;
        instance = this;
        flow = new LevelFlow(GameName, NextLevelBuild);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        // The next visit makes a fresh audio controller (the copy refuses a second one) and tween runner.
        AudioController.ReleaseStreams();
        AudioController.instance = null;
        TweenRunner.instance = null;
        instance = null;
    }

    protected override void Start()
    {
        AudioController.PlayRandomMusic();
        if (projectData.isOrthographicCamera && Camera.Main != null) Camera.Main.Orthographic = true;
        flow.Begin(skip: SkipFun, replay: LevelFlow.StripReplay(Replay), updateSkin: UpdateSkin, store: true);
        UpdateSkin();
        LoadLevel();
    }

    /// <summary>The ball wears the skin the shell's skin table gives for this game.</summary>
    public void UpdateSkin()
    {
        int id = GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0;
        playerController.ChangeBallSkin(id >= 0 && id < skins.Length ? skins[id] : null);
    }

    public void LoadLevel()
    {
        isOver = false;
        // A load over a built tower (a rebuild after a refused level, say) leaves none of it behind.
        levelController.UnloadLevel();
        var level = flow.ReadLevel<LevelData>(LevelValidator.Validate);
        if (level == null) { ClearTower(); return; }
        playerController.GameObject.SetActive(true);
        level.levelPlatformType = levelDatabase.levelPlatformTypes[level.levelPlatformTypeID];
        level.levelColorPreset = levelDatabase.levelColorPresets[random.Next(levelDatabase.levelColorPresets.Length)];
        var pool = new PoolSimple("Platform", level.levelPlatformType.prefab, PLATFORMS_ON_START, true, null).Fill();
        levelController.Setup(pool, level);
        BuildTower();
        var preset = level.levelColorPreset;
        gradientBackground.SetColor(preset.cameraStartColor, preset.cameraEndColor);
        if (Camera.Main != null) Camera.Main.BackgroundColor = preset.cameraStartColor;
    }

    /// <summary>A refused level (the flow says why): no tower, and no press is taken.</summary>
    void ClearTower()
    {
        levelController.UnloadLevel();
        isOver = true;
        playerController.GameObject.SetActive(false);
    }

    void BuildTower()
    {
        levelController.ResetLevel();
        levelController.SpawnPlatforms(PLATFORMS_ON_START);
        playerController.Init();
        score = 0;
        uiController.Init(levelController.level!.PlatformCount);
        uiController.SetScoreText(0);
        cameraFollow.Init();
    }

    /// <summary>The strip's skip: a click, then the level counts as won.</summary>
    public void SkipFun()
    {
        LevelFlow.Shell.PlayClick();
        Win();
    }

    public void Win()
    {
        if (!flow.Win()) return;
        isOver = true;
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.gameWinAudioClip);
    }

    /// <summary>The ball died: the fail panel, whose skip books the level as won.</summary>
    public void GameOver()
    {
        isOver = true;
        flow.Fail(FailSkip.Win, Replay);
    }

    /// <summary>The same tower again, with the pool, ring and colours of this load.</summary>
    public void Replay()
    {
        var previous = levelController.level;
        if (previous?.levelColorPreset == null || levelController.platformPool == null) { LoadLevel(); return; }
        var level = flow.ReadLevel<LevelData>(LevelValidator.Validate);
        if (level == null) { ClearTower(); return; }
        if (level.levelPlatformTypeID != previous.levelPlatformTypeID) { levelController.UnloadLevel(); LoadLevel(); return; }
        level.levelPlatformType = previous.levelPlatformType;
        level.levelColorPreset = previous.levelColorPreset;
        levelController.Setup(levelController.platformPool!, level);
        isOver = false;
        BuildTower();
    }

    /// <summary>The flow's continuation into the next level of the group.</summary>
    void NextLevelBuild()
    {
        playerHitParticle.ReturnParticlesToPool();
        levelController.UnloadLevel();
        LoadLevel();
    }

    public void NextGame() => flow.Next();

    /// <summary>The shell's side buttons slide in at the first press of a level.</summary>
    public static void ShowButton()
    {
        var buttons = GameDatas.commonUI?.gameButtons;
        buttons?.EnableLeftButton();
        buttons?.EnableRightButton();
    }
}
