using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using GameKit;

namespace Vornask;

/// <summary>
/// The game's own panels (the pre-tap menu, the fight's game panel, the draw panel, the level
/// caption) and the segmented progress bar: one segment per colour, widths easing towards each
/// step's shares, percentages on the segments wide enough to carry them.
/// </summary>
public sealed class UIController : Behaviour
{
    public const int Segments = 4;

    public static UIController? instance;

    public GameObject menuPanel = null!;
    public GameObject gamePanel = null!;
    public GameObject drawPanel = null!;
    public GameObject levelFailedPanel = null!;
    public GameObject levelTextContainer = null!;
    public GameObject levelCompleteCanvas = null!;
    public Text levelText1 = null!;
    public Text levelText2 = null!;
    /// <summary>Pictures coloured with the darker decoration colour (the draw panel's blocks).</summary>
    public List<Image> levelCompleteCubeSprRends = new();
    public GradientBackground? drawBackground;

    public RectTransform[] fillImagesRectList = new RectTransform[Segments];
    public RectTransform[] fillTextsRectList = new RectTransform[Segments];
    public RectTransform panelBackRect = null!;
    public float fillTextMinFontSize = 30f;
    public float fillTextMaxFontSize = 46f;
    public float fillLerpValue = 0.2f;

    public readonly List<Text> fillTextsList = new();
    public readonly List<float> prevFillProgressList = new();
    public readonly List<float> targetFillProgressList = new();
    public int colorsAmount;

    /// <summary>Per-segment animations of one step: the target width, the text's place, figure and size.</summary>
    readonly float[] widthFrom = new float[Segments], widthTo = new float[Segments];
    readonly float[] textXFrom = new float[Segments], textXTo = new float[Segments];
    readonly float[] shareFrom = new float[Segments], shareTo = new float[Segments];
    readonly float[] fontFrom = new float[Segments], fontTo = new float[Segments];
    readonly bool[] textAnimating = new bool[Segments];
    float stepTime, stepLength;
    bool stepRunning;
    readonly float[] widths = new float[Segments], cumulative = new float[Segments];
    int highlightIndex = -1;
    float highlightTime, highlightDelay;

    /// <summary>"0%" … "100%", made once, so the figures change without allocating.</summary>
    static readonly string[] Percents = MakePercents();

    static string[] MakePercents()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i + "%";
        return texts;
    }

    protected override void Awake()
    {
        instance = this;
        fillTextsList.Clear();
        foreach (var rt in fillTextsRectList) fillTextsList.Add(rt.GetComponent<Text>()!);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The developer panel and the tutorial panels; the scene shows none of them, so they stay null there.</summary>
    public GameObject? devPanel, tutorialPanel, verticalTutorialPanel, horizontalTutorialPanel;
    public Text? levelCompleteText;

    public void HideTutorials()
    {
        tutorialPanel?.SetActive(false);
        verticalTutorialPanel?.SetActive(false);
        horizontalTutorialPanel?.SetActive(false);
    }

    // Developer buttons: handlers for a developer panel; nothing in the game calls them.
    public void RestartButton() => GameController.Restart();

    public void ResetProgressButton()
    {
        LevelFlow.Group.FirstLevel();
        GameController.instance?.LoadLevelDev(0);
    }

    public void PrevLevelButton()
    {
        LevelFlow.Group.PreviousLevel();
        GameController.instance?.LoadLevelDev(LevelFlow.Group.curLevel);
    }

    public void NextLevelButton()
    {
        LevelFlow.Group.NextLevel();
        GameController.instance?.LoadLevelDev(LevelFlow.Group.curLevel);
    }

    public void ChangeColorButton() => ColorsController.SetRandomPreset();

    public void ShowLevelCompleteEditor()
    {
        if (levelCompleteText != null) levelCompleteText.Content = "LEVEL " + (LevelFlow.Group.curLevel + 1);
        levelCompleteCanvas.SetActive(true);
        gamePanel.SetActive(false);
        Tween.Delay(1.5f, () =>
        {
            if (!IsAlive) return;
            levelCompleteCanvas.SetActive(false);
            gamePanel.SetActive(true);
        });
    }

    public void HideDevButtons() => devPanel?.SetActive(false);

    public void HidePrevLevelPanels()
    {
        levelFailedPanel.SetActive(false);
        drawPanel.SetActive(false);
    }

    /// <summary>The pre-tap screen: the menu panel and the caption, the shell's left buttons on.</summary>
    public void UpdateLevelText(int levelNumber)
    {
        menuPanel.SetActive(true);
        LevelFlow.Shell.gameButtons.EnableLeftButton();
        levelCompleteCanvas.SetActive(false);
        levelTextContainer.SetActive(true);
        gamePanel.SetActive(false);
        LevelFlow.ShowCaption(levelText1);
        LevelFlow.ShowCaption(levelText2);
    }

    public void HideMenu()
    {
        menuPanel.SetActive(false);
        LevelFlow.Shell.gameButtons.DisableLeftButton();
        gamePanel.SetActive(true);
    }

    public void ShowDrawPanel()
    {
        drawPanel.SetActive(true);
        gamePanel.SetActive(false);
        levelTextContainer.SetActive(false);
    }

    /// <summary>What the game hides when the shell's fail panel opens.</summary>
    public void ShowLevelFailedPanel()
    {
        levelTextContainer.SetActive(false);
        gamePanel.SetActive(false);
    }

    public static void InitUIColors(ColorsPreset preset)
    {
        var c = instance;
        if (c == null) return;
        foreach (var image in c.levelCompleteCubeSprRends) image.Color = preset.levelCompleteDarker;
        c.drawBackground?.SetColor(preset.levelCompleteDarker, preset.levelCompleteLighter);
        SetSegmentColor(c, 0, preset.playerUI);
        SetSegmentColor(c, 1, preset.enemyUI1);
        SetSegmentColor(c, 2, preset.enemyUI2);
        SetSegmentColor(c, 3, preset.enemyUI3);
    }

    static void SetSegmentColor(UIController c, int i, Color color)
    {
        var image = c.fillImagesRectList[i].GetComponent<Image>();
        if (image != null) image.Color = color;
    }

    /// <summary>A level's bar: every segment empty, nothing shown before the first step.</summary>
    public void InitProgressBar(int colorsAmount)
    {
        this.colorsAmount = colorsAmount;
        prevFillProgressList.Clear();
        targetFillProgressList.Clear();
        highlightIndex = -1;
        stepRunning = false;
        for (int i = 0; i < fillImagesRectList.Length; i++)
        {
            SetWidth(i, 0f);
            prevFillProgressList.Add(0f);
            targetFillProgressList.Add(0f);
            textAnimating[i] = false;
            fillTextsRectList[i].LocalScale = Vector3.One;
        }
    }

    /// <summary>One step's shares: each segment heads for its cumulative width, its text for the middle of its own part.</summary>
    public void UpdateProgressBar(float[] fillProgressList)
    {
        float barWidth = panelBackRect.SizeDelta.X;
        int n = ProgressBarMath.Widths(barWidth, fillProgressList, colorsAmount, widths, cumulative);
        stepLength = LevelController.instance?.logicStepDelay ?? 0.1f;
        stepTime = 0f;
        stepRunning = true;
        for (int i = 0; i < n; i++)
        {
            UpdateTargetFillProgress(i, fillImagesRectList[i].SizeDelta.X, cumulative[i]);
            var textRect = fillTextsRectList[i];
            textXFrom[i] = textRect.AnchoredPosition.X;
            textXTo[i] = -widths[i] / 2f;
            if (ProgressBarMath.ShowsText(widths[i]))
            {
                textRect.GameObject.SetActive(true);
                float size = ProgressBarMath.FontSize(widths[i], barWidth, fillTextMinFontSize, fillTextMaxFontSize);
                UpdateText(i, prevFillProgressList[i], fillProgressList[i], size);
            }
            else
            {
                textRect.GameObject.SetActive(false);
                textAnimating[i] = false;
            }
        }
        for (int i = 0; i < fillProgressList.Length && i < prevFillProgressList.Count; i++) prevFillProgressList[i] = fillProgressList[i];
    }

    /// <summary>The target width of a segment runs linearly from where it is to its new value over the step.</summary>
    public void UpdateTargetFillProgress(int index, float startingValue, float finalValue)
    {
        widthFrom[index] = startingValue;
        widthTo[index] = finalValue;
    }

    /// <summary>The figure and font size of a segment's text run linearly from the current ones over the step.</summary>
    public void UpdateText(int index, float prevValue, float nextValue, float newFontSize)
    {
        shareFrom[index] = prevValue;
        shareTo[index] = nextValue;
        fontFrom[index] = fillTextsList[index].FontSize;
        fontTo[index] = newFontSize;
        textAnimating[index] = true;
    }

    protected override void Update()
    {
        if (stepRunning) AdvanceStep();
        if (highlightIndex >= 0) AdvanceHighlight();
        if (!GameController.IsGameActive) return;
        float k = Math.Clamp(fillLerpValue, 0f, 1f);
        for (int i = 0; i < colorsAmount && i < fillImagesRectList.Length; i++)
        {
            float w = fillImagesRectList[i].SizeDelta.X;
            SetWidth(i, w + (targetFillProgressList[i] - w) * k);
        }
    }

    void AdvanceStep()
    {
        stepTime += Time.DeltaTime;
        float t = stepLength <= 0f ? 1f : Math.Clamp(stepTime / stepLength, 0f, 1f);
        for (int i = 0; i < colorsAmount && i < Segments; i++)
        {
            targetFillProgressList[i] = widthFrom[i] + (widthTo[i] - widthFrom[i]) * t;
            var textRect = fillTextsRectList[i];
            textRect.AnchoredPosition = new Vector2(textXFrom[i] + (textXTo[i] - textXFrom[i]) * t, textRect.AnchoredPosition.Y);
            if (!textAnimating[i]) continue;
            var text = fillTextsList[i];
            text.Content = Percents[Math.Clamp(ProgressBarMath.Percent(shareFrom[i], shareTo[i], t), 0, 100)];
            text.FontSize = ProgressBarMath.FontAt(fontFrom[i], fontTo[i], t);
            if (t >= 1f) textAnimating[i] = false;
        }
        if (t >= 1f) stepRunning = false;
    }

    /// <summary>The leading colour's figure swells, holds and settles, once the spreading has ended.</summary>
    public void HighlightBestResult()
    {
        int count = Math.Min(prevFillProgressList.Count, colorsAmount);
        Span<float> shares = stackalloc float[Segments];
        for (int i = 0; i < count && i < Segments; i++) shares[i] = prevFillProgressList[i];
        int bestIndex = ProgressBarMath.BestIndex(shares[..Math.Min(count, Segments)]);
        highlightDelay = LevelController.instance?.afterSpreadingDelay ?? 1f;
        highlightIndex = bestIndex;
        highlightTime = 0f;
    }

    /// <summary>The pulse: up to 1.4 in 0.3 d (quadratic in-out), hold 0.4 d, back to 1 in 0.3 d (cubic in).</summary>
    void AdvanceHighlight()
    {
        highlightTime += Time.DeltaTime;
        float d = highlightDelay, t = highlightTime;
        float s;
        if (t < 0.3f * d) s = 1f + 0.4f * EaseEval.Evaluate(Ease.InOutQuad, t / (0.3f * d));
        else if (t < 0.7f * d) s = 1.4f;
        else if (t < d) s = 1.4f - 0.4f * EaseEval.Evaluate(Ease.InCubic, (t - 0.7f * d) / (0.3f * d));
        else s = 1f;
        fillTextsRectList[highlightIndex].LocalScale = new Vector3(s, s, s);
        if (t >= d) highlightIndex = -1;
    }

    void SetWidth(int i, float width)
    {
        var rt = fillImagesRectList[i];
        rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
    }
}
