/*
 * Switches the HUD between its start overlay and its in-play view, and keeps progress and score
 * current. Init puts it in the overlay state for each tower; the player's onGameStarted event then
 * swaps the menu for the bar and score, and each onPlayerDestructPlatform event updates both.
 * Awake must run before OnEnable, because it creates the delegates that OnEnable subscribes.
 * NumberText supplies the score strings from a cache that grows on demand.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Drellup;

/// <summary>The start overlay, the progress bar with its marker, the score and the two level texts.</summary>
public sealed class UIController : Behaviour
{
    const float FadeTime = 0.5f;

    public PlayerController playerController = null!;
    public CanvasGroup levelProgressCanvasGroup = null!;
    public Image levelProgressImage = null!;
    public RectTransform levelProgressArrow = null!;
    public Text scoreText = null!;
    public GameObject menuPanel = null!;
    public Text levelText1 = null!;
    public Text levelText2 = null!;

    public int totalPlatformsCount;
    public float levelProgressBarWidth;

    Action onGameStarted = null!;
    Action<Platform> onSmash = null!;
    TweenHandle fade;

    protected override void Awake()
    {
        // The width is read once, so a later resize of the bar is not followed; without a
        // RectTransform parent it is 0 and the marker stays at x = 0.
        levelProgressBarWidth = (levelProgressArrow.Parent as RectTransform)?.Rect.Width ?? 0f;
        onGameStarted = OnGameStarted;
        onSmash = OnPlayerDestructPlatform;
    }

    protected override void OnEnable()
    {
        playerController.onGameStarted += onGameStarted;
        playerController.onPlayerDestructPlatform += onSmash;
    }

    protected override void OnDisable()
    {
        playerController.onGameStarted -= onGameStarted;
        playerController.onPlayerDestructPlatform -= onSmash;
    }

    public void Init(int totalPlatforms)
    {
        totalPlatformsCount = totalPlatforms;
        UpdateLevelText();
        SetProgress(0f);
        // A new level or a replay starts on the overlay again.
        fade.Kill();
        menuPanel.SetActive(true);
        levelProgressCanvasGroup.GameObject.SetActive(false);
        scoreText.GameObject.SetActive(false);
    }

    /// <summary>
    /// Only the marker's position is clamped to 0..1; the fill receives the value as given.
    /// </summary>
    public void SetProgress(float value)
    {
        levelProgressImage.FillAmount = value;
        var p = levelProgressArrow.AnchoredPosition;
        levelProgressArrow.AnchoredPosition = new Vector2(Math.Clamp(value, 0f, 1f) * levelProgressBarWidth, p.Y);
    }

    public void SetScoreText(int score) => scoreText.Content = NumberText.Get(score);

    /// <summary>
    /// With no current level group, or a language other than English or Chinese, both labels keep
    /// their previous text.
    /// </summary>
    public void UpdateLevelText()
    {
        var group = GameDatas.gamesManager?.curGameLevels;
        if (group == null) return;
        string? text = Localization.CurrentLanguage switch
        {
            Localization.English => group.LevelEnglishString(),
            Localization.Chinese => group.LevelString(),
            _ => null,
        };
        if (text == null) return;
        levelText1.Content = text;
        levelText2.Content = text;
    }

    public void HideMenu() => menuPanel.SetActive(false);

    public void ShowLevelProgres()
    {
        levelProgressCanvasGroup.GameObject.SetActive(true);
        scoreText.GameObject.SetActive(true);
        levelProgressCanvasGroup.Alpha = 0f;
        // Ending the earlier fade first keeps two tweens from writing the same alpha.
        fade.Kill();
        fade = Tween.To(levelProgressCanvasGroup, static g => ((CanvasGroup)g).Alpha, static (g, a) => ((CanvasGroup)g).Alpha = a, 1f, FadeTime).Handle;
    }

    void OnGameStarted()
    {
        HideMenu();
        ShowLevelProgres();
    }

    void OnPlayerDestructPlatform(Platform platform)
    {
        // Index 0 is the bottom platform, so progress rises as indices fall: of 40 platforms,
        // smashing index 30 gives 0.25 and index 0 gives 1.
        SetProgress(HelixMath.Progress(platform.platformIndex, totalPlatformsCount));
        // The score is read here, not carried by the event, so it must be raised before the event
        // fires for this smash to show.
        SetScoreText(GameController.Score);
    }
}

/// <summary>Score texts made once, so a smash allocates nothing.</summary>
static class NumberText
{
    static readonly List<string> texts = new();

    public static string Get(int n)
    {
        // Numbers outside 0..5000 are formatted on each call, which bounds the cache at 5001
        // strings.
        if (n < 0 || n > 5000) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (texts.Count <= n) texts.Add(texts.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return texts[n];
    }
}
