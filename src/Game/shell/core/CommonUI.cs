using Engine;
using Engine.Audio;
using Engine.UI;

/// <summary>
/// The shared in-game UI, made once per run and kept across scene loads: the button strip, the
/// result, settings, chest and store panels, the shell's sounds and music, the toasts, the popup
/// counter the games read, and the shell's one-second routine.
/// </summary>
public sealed class CommonUI : Behaviour
{
    public const string TemplateName = "CommonUI";

    public GameButtons gameButtons = null!;
    public GameSetting gameSetting = null!;
    public GameWin gameWin = null!;
    public GameFail gameFail = null!;
    public OpenOnlineChest onlineChest = null!;
    public ChestSystem chestSystem = null!;
    /// <summary>Template of one toast line, carrying a <see cref="ShowMessage"/>.</summary>
    public string msgPrefab = ShowMessage.TemplateName;
    public List<ShowMessage> msgs = new();
    public SkinStore skinStore = null!;
    /// <summary>Frames of the chest opening; frame 0 is the closed chest.</summary>
    public Sprite[] openChestSprites = Array.Empty<Sprite>();
    /// <summary>By <see cref="TaskRewardType"/>: coins, tickets (Chinese), VIP; then the English ticket.</summary>
    public Sprite[] rewardSprites = Array.Empty<Sprite>();
    public AudioClip[] audioClips = Array.Empty<AudioClip>();
    public List<AudioSource> sounds = new();
    public AudioClip? backgroundMusicClip;

    /// <summary>Shell popups shown; the games take no play input while it is above 0.</summary>
    public static int pauseGameUI;
    public static AudioSource? backgroundMusic;

    static CommonUI() => Engine.Hosting.EngineHost.Resetting += () =>
    {
        pauseGameUI = 0;
        backgroundMusic = null;
    };

    public GameButtons GameButtons => gameButtons;
    public GameSetting Setting => gameSetting;
    public GameWin GameWinUI => gameWin;
    public GameFail GameFaiUI => gameFail;
    public OpenOnlineChest OnlineChest => onlineChest;
    public ChestSystem GameChest => chestSystem;
    public SkinStore Store => skinStore;

    /// <summary>
    /// The container of this run: made from its template the first time, kept in
    /// <see cref="GameDatas.commonUI"/> and returned as it is afterwards.
    /// </summary>
    public static CommonUI CreateOnce()
    {
        if (EngineObject.Alive(GameDatas.commonUI)) return GameDatas.commonUI!;
        var go = Templates.Instantiate(TemplateName);
        GameDatas.commonUI = go.GetComponent<CommonUI>()
            ?? throw new InvalidOperationException($"template '{TemplateName}' has no {nameof(CommonUI)}");
        return GameDatas.commonUI;
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        ShellToast.show = AddMessage;
    }

    protected override void Start()
    {
        StartRoutine(GameDatas.TimeRunning());
        backgroundMusic = PlayMusic();
    }

    protected override void OnDestroy()
    {
        if (ShellToast.show == (Action<string>)AddMessage) ShellToast.show = null;
        if (GameDatas.commonUI == this) GameDatas.commonUI = null;
    }

    public AudioSource PlayMusic()
    {
        var source = GameObject.AddComponent<AudioSource>();
        sounds.Add(source);
        source.Clip = backgroundMusicClip;
        source.Loop = true;
        source.Volume = GameDatas.musicVolume;
        source.Play();
        return source;
    }

    /// <summary>Plays a shell sound on the first idle source, adding one when all are busy.</summary>
    public AudioSource PlaySound(GameAudioType type, bool loop)
    {
        AudioSource? source = null;
        for (int i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].IsPlaying || sounds[i] == backgroundMusic) continue;
            source = sounds[i];
            break;
        }
        if (source == null)
        {
            source = GameObject.AddComponent<AudioSource>();
            sounds.Add(source);
        }
        int index = (int)type;
        source.Clip = index >= 0 && index < audioClips.Length ? audioClips[index] : null;
        source.Loop = loop;
        source.Volume = GameDatas.soundVolume;
        source.Play();
        return source;
    }

    public void PlayClick() => PlaySound(GameAudioType.Click, false);

    public void PlayClose() => PlaySound(GameAudioType.Close, false);

    /// <summary>The event hub hands the music its new volume.</summary>
    public static void SetBackgroundMusicVolume(float volume)
    {
        if (EngineObject.Alive(backgroundMusic)) backgroundMusic!.Volume = volume;
    }

    /// <summary>Shows a toast line; callers pick the text by the language.</summary>
    public void AddMessage(string text)
    {
        for (int i = 0; i < msgs.Count; i++)
        {
            var line = msgs[i];
            if (line.GameObject.ActiveSelf) continue;
            line.GameObject.SetActive(true);
            line.Transform.SetAsLastSibling();
            line.Init(text);
            return;
        }
        var go = Templates.Instantiate(msgPrefab);
        go.Transform.SetParent(Transform, true);
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        var created = go.GetComponent<ShowMessage>()
            ?? throw new InvalidOperationException($"toast template '{msgPrefab}' has no {nameof(ShowMessage)}");
        created.Init(text);
        msgs.Add(created);
    }

    /// <summary>The menu hides the strip and the panels on every visit after the first.</summary>
    public void HideAll()
    {
        gameButtons.GameObject.SetActive(false);
        gameSetting.GameObject.SetActive(false);
        gameWin.GameObject.SetActive(false);
        gameFail.GameObject.SetActive(false);
        skinStore.GameObject.SetActive(false);
    }

    /// <summary>The reward picture of a reward type; tickets follow the language.</summary>
    public Sprite? RewardSprite(TaskRewardType type)
    {
        int index = type == TaskRewardType.UnlockLevel && Localization.CurrentLanguage == Localization.English ? 3 : (int)type;
        return index >= 0 && index < rewardSprites.Length ? rewardSprites[index] : null;
    }
}
