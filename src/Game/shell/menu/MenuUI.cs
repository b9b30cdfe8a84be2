using System.Collections;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

/// <summary>
/// The menu scene's controller: boots the shell on the first load of a run, chooses the screen
/// to show (level menu after a game, game menu, or the loading bar on a cold start), switches
/// the scene's three screens and holds the sprite tables and windows the others reach it for.
/// </summary>
public sealed class MenuUI : Behaviour
{
    /// <summary>Template name of the shared UI container.</summary>
    public string commonUIPrefab = CommonUI.TemplateName;
    public Sprite[] taskSprites = Array.Empty<Sprite>();
    public Sprite[] rankMedalSprites = Array.Empty<Sprite>();
    public Sprite[] medalSprites = Array.Empty<Sprite>();
    public Sprite[] levelItemSprites = Array.Empty<Sprite>();
    public Sprite[] userIconSprites = Array.Empty<Sprite>();
    public Sprite[] bgSprites = Array.Empty<Sprite>();
    public Sprite[] levelTypeSprites = Array.Empty<Sprite>();
    public Sprite[] loseMedalSprites = Array.Empty<Sprite>();
    public Sprite[] gotMedalSprites = Array.Empty<Sprite>();
    public UiMaterial?[] medalMaterials = Array.Empty<UiMaterial?>();
    public Button dayTasksBtn = null!;
    public TaskWindows taskWindows = null!;
    public GameObject storeWindows = null!;
    public GameObject signWindows = null!;
    public Image bg = null!;
    public GameMenu gameMenu = null!;
    public GameLevelMenu levelMenu = null!;
    public Achievement achievement = null!;
    public GameObject gameTitle = null!;
    public GameObject titleEffect = null!;
    public GameObject Loading = null!;
    public Image loadingProgress = null!;
    public UnlockGameLevel unlockGameLevel = null!;
    /// <summary>The English title artwork, shown while the bar runs when the (Chinese) title is hidden.</summary>
    public GameObject titleEnglish = null!;
    /// <summary>Shows why the boot stopped, when the shipped tables cannot be read.</summary>
    public Text bootError = null!;

    const float LoadingSpeed = 0.6f;
    const float LoadingEnd = 1.1f;

    bool bootFailed;

    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
        if (!ShellBoot.IsBooted)
        {
            try { ShellBoot.EnsureBooted(); }
            catch (InvalidDataException e)
            {
                StopBoot(e.Message);
                GameDatas.menuUI = this;
                return;
            }
        }
        if (!Alive(GameDatas.commonUI)) GameDatas.commonUI = CreateCommonUI();
        else GameDatas.commonUI!.HideAll();
        GameDatas.menuUI = this;
    }

    /// <summary>
    /// A shipped table is missing or damaged: the run cannot go on. The reason is logged and shown,
    /// and the half-made state is dropped so that no screen works on it.
    /// </summary>
    void StopBoot(string reason)
    {
        bootFailed = true;
        GameDatas.gamesManager = null!;
        Log.Error($"the menu cannot start: {reason}");
        bootError.Content = Localization.Pick("The game data could not be read. Please reinstall the app.",
            "游戏数据读取失败，请重新安装应用。") + "\n(" + reason + ")";
        bootError.GameObject.SetActive(true);
    }

    CommonUI CreateCommonUI() =>
        Templates.Instantiate(commonUIPrefab).GetComponent<CommonUI>()
        ?? throw new InvalidOperationException($"the template '{commonUIPrefab}' has no {nameof(CommonUI)}");

    protected override void Start()
    {
        if (bootFailed) return;
        dayTasksBtn.OnClick.AddListener(() => taskWindows.GameObject.SetActive(true));
        if (GameDatas.isGamePlaying)
        {
            AdSdkController.Instance.EnableBanner(() => { });
            bg.Sprite = bgSprites[1];
            levelMenu.GameObject.SetActive(true);
        }
        else if (GameDatas.isGameLoading)
        {
            AdSdkController.Instance.EnableBanner(() => { });
            gameMenu.GameObject.SetActive(true);
        }
        else StartRoutine(LoadingRunning());
        InterfaceController.ClearSettingUpdate();
    }

    protected override void OnDestroy()
    {
        if (GameDatas.menuUI == this) GameDatas.menuUI = null;
    }

    public void OpenGameMenu()
    {
        bg.Sprite = bgSprites[0];
        gameMenu.GameObject.SetActive(true);
        levelMenu.GameObject.SetActive(false);
    }

    public void OpenLevelMenu()
    {
        bg.Sprite = bgSprites[1];
        gameMenu.GameObject.SetActive(false);
        levelMenu.Show();
    }

    public void OpenAchievement()
    {
        bg.Sprite = bgSprites[1];
        gameMenu.GameObject.SetActive(false);
        achievement.GameObject.SetActive(true);
    }

    /// <summary>The cold start's loading bar: it fills at 0.6 a second and hands over past 1.1.</summary>
    public IEnumerator LoadingRunning()
    {
        float counter = 0f;
        // The bar's own group: the loading objects are shown only while the bar runs, so that no
        // later visit of the scene shows them.
        Loading.SetActive(true);
        if (Localization.CurrentLanguage == Localization.English) gameTitle.SetActive(false);
        else if (Localization.CurrentLanguage == Localization.Chinese) gameTitle.SetActive(true);
        titleEffect.SetActive(true);
        titleEnglish.SetActive(!gameTitle.ActiveSelf);
        var title = gameTitle.ActiveSelf ? gameTitle.Transform : titleEnglish.Transform;
        var pulse = title.ChildCount > 0 ? title.GetChild(0) : title;
        loadingProgress.FillAmount = 0f;
        while (counter <= LoadingEnd)
        {
            yield return null;
            float dt = Time.DeltaTime;
            counter += LoadingSpeed * dt;
            loadingProgress.FillAmount = counter;
            titleEffect.Transform.Rotate(new Vector3(0f, 0f, 90f * dt));
            float s = 1.1f + 0.1f * MathF.Sin(MathF.PI * Time.TimeSinceStart);
            pulse.LocalScale = new Vector3(s, s, 1f);
        }
        Loading.SetActive(false);
        gameTitle.SetActive(false);
        titleEffect.SetActive(false);
        titleEnglish.SetActive(false);
        gameMenu.GameObject.SetActive(true);
        GameDatas.isGameLoading = true;
        AdSdkController.Instance.TempInit(() => { });
        AdSdkController.Instance.ShowBanner(() => { });
    }
}
