/*
 * Refreshes its text from the player's experience each time it is enabled, then pops its window
 * in; Close pops it out and deactivates the object, so the next activation starts afresh.
 */
using Engine;
using Engine.UI;

/// <summary>The note that shows the player's level and the experience still missing for the next one.</summary>
public sealed class LevelNote : Behaviour
{
    public Text? text;
    public GameObject unclick = null!;
    public Transform window = null!;

    protected override void OnEnable()
    {
        if (text != null)
        {
            var (level, into, needed) = UserDatas.ExpToLevel(GameDatas.user.exp);
            // Levels from 999 up show as 999 with no missing experience. Below that the remainder
            // is needed minus into: 30 gained of 100 shows 70.
            if (level > 998)
            {
                if (Localization.CurrentLanguage == Localization.English) text.Content = "Current level: 999";
                else if (Localization.CurrentLanguage == Localization.Chinese) text.Content = "当前等级：999";
            }
            else if (Localization.CurrentLanguage == Localization.English)
                text.Content = string.Format("Current level：{0}\nLower level experience：{1}", level, needed - into);
            else if (Localization.CurrentLanguage == Localization.Chinese)
                text.Content = string.Format("当前等级：{0}\n下级经验：{1}", level, needed - into);
        }
        // PopIn is called without showBlocker, so the blocker must be raised here; PopIn lowers it
        // when the window is at full size.
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopIn(window, unclick, PopCurve.Ease));
        MenuSound.Click();
    }

    public void Close()
    {
        MenuSound.Close();
        // PopOut leaves the blocker up; it disappears with the note when the end action
        // deactivates the object.
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
    }
}
