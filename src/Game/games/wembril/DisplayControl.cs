using Engine;
using Engine.UI;
using GameKit;

namespace Wembril;

/// <summary>The texts over the board: the level's name, its target, the jelly count and the countdown.</summary>
public sealed class DisplayControl : Behaviour
{
    public static DisplayControl? displayControl;

    public Text levelText = null!;
    public Text levelTarget = null!;
    public Text levelCurrent = null!;
    public GameObject LineTimeBackground = null!;
    public Text LineTime = null!;
    public Image TargetImage = null!;
    public Image CurrentImage = null!;

    // Counts and seconds as text, made once, so play shows numbers without making strings.
    static readonly string[] Numbers = MakeNumbers("", 0, SplitRules.Size * SplitRules.Size);
    static readonly string[] Seconds = MakeNumbers(" s", 0, LevelValidator.MaxCountdown);

    protected override void Awake() => displayControl = this;

    protected override void OnDestroy()
    {
        if (displayControl == this) displayControl = null;
    }

    static string[] MakeNumbers(string suffix, int from, int to)
    {
        var texts = new string[to - from + 1];
        for (int i = from; i <= to; i++) texts[i - from] = i + suffix;
        return texts;
    }

    /// <summary>"Group 3" in the current language.</summary>
    public void ChangeLevelNum() => LevelFlow.ShowCaption(levelText);

    public void SetLevelTarget(GameLevel level) => levelTarget.Content = PassTarget.Label(level.PassCondition, level.PassNum);

    public void SetlevelCurrent(int jellies) => levelCurrent.Content = (uint)jellies < Numbers.Length ? Numbers[jellies] : jellies.ToString();

    public void ShowSeconds(int seconds) => LineTime.Content = (uint)seconds < Seconds.Length ? Seconds[seconds] : seconds + " s";

    /// <summary>The camera back to its start and the next board built.</summary>
    public void NextLevelBtnEvent()
    {
        CameraControl.cameraControl?.RestoreInitialValue();
        Map.map?.StartGame();
    }
}
