/*
 * Binds one level group to a row and slides that row in and out. Init picks the face, texts and
 * medal from the group's state and the current language, using the sprite tables that MenuScene
 * fills. A press either opens the unlock dialog, which receives the row as well as the group, or
 * makes the group current and enters its levels. Show and Hide run the slides, and only Show
 * reports its end to the level menu.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One row of the level-group list: the group's face, name, progress and medal.</summary>
public sealed class LevelTypeItem : Behaviour
{
    public Text typeName = null!;
    public Text clearProgress = null!;
    public Image medal = null!;
    public SmallGameLevelDatas datas = null!;
    /// <summary>The row's face (the press target).</summary>
    public Image face = null!;

    /// <summary>
    /// Progress per second for both routines: the slide of 0.25 takes 0.2 s, the squash of 0.5
    /// takes 0.4 s, and a delay of 1 is 0.8 s.
    /// </summary>
    const float Speed = 1.25f;

    static bool English => Localization.CurrentLanguage == Localization.English;
    static bool Chinese => Localization.CurrentLanguage == Localization.Chinese;

    public void Init(SmallGameLevelDatas group)
    {
        datas = group;
        var menu = GameDatas.menuUI!;
        // Three faces per language, Chinese at 0 to 2 and English at 3 to 5, each in the order
        // new, started, locked.
        var faces = menu.levelTypeSprites;
        bool started = group.clearLevel > 0;
        if (group.isLock)
        {
            if (English) face.Sprite = faces[5];
            else if (Chinese) face.Sprite = faces[2];
        }
        else if (English) face.Sprite = faces[started ? 4 : 3];
        else if (Chinese) face.Sprite = faces[started ? 1 : 0];

        typeName.Content = Localization.Pick(group.EnglishName, group.levelName);
        clearProgress.Content = group.ClearProgress();

        // The medal table holds dim sprites at 0 to 3, silver at 4 to 9 and gold at 10 to 15.
        // Group 2 gets 2 while unfinished, 6 when all clear and 12 when all clear with gold. An
        // index outside the table keeps the sprite already set.
        int k;
        if (group.isAllClear()) k = group.medalType == LevelMedalType.GoldMedal ? group.id + 10 : group.id + 4;
        else k = group.medalType == LevelMedalType.GoldMedal ? group.id : group.id % 3;
        var medals = menu.medalSprites;
        if (k >= 0 && k < medals.Length) medal.Sprite = medals[k];
    }

    public void Click()
    {
        MenuSound.Click();
        var menu = GameDatas.menuUI!;
        if (datas.isLock)
        {
            menu.unlockGameLevel.Show(datas, this);
            return;
        }
        // Set before the levels open, because LevelItem.ClickLevel starts levels through this
        // group.
        GameDatas.gamesManager.curGameLevels = datas;
        menu.levelMenu.EnterLevelsMenu();
    }

    /// <summary>
    /// Only repaints the face as new or started; it does not change the group's lock state.
    /// </summary>
    public void Unlock()
    {
        var faces = GameDatas.menuUI!.levelTypeSprites;
        bool started = datas.clearLevel > 0;
        face.Sprite = English ? faces[started ? 4 : 3] : faces[started ? 1 : 0];
    }

    public void Show(float targetX, float delay) => StartRoutine(ShowRoutine(targetX, delay));

    public void Hide(float delay) => StartRoutine(HideRoutine(delay));

    IEnumerator ShowRoutine(float targetX, float delay)
    {
        var start = Transform.LocalPosition;
        // The row starts at x 0 and keeps its y, so its height in the list must be set before Show
        // is called.
        start = new Vector3(0f, start.Y, 0f);
        Transform.LocalPosition = start;
        float p = 0f;
        while (true)
        {
            float q = p - delay;
            if (q >= 0.25f) break;
            // Starts slowly and reaches targetX at q = 0.25: for a target of 1000, q = 0.125 gives
            // about 293.
            if (q >= 0f) Transform.LocalPosition = new Vector3(targetX * (1f - MathF.Cos(2f * MathF.PI * q)), start.Y, 0f);
            yield return null;
            p += Speed * Time.DeltaTime;
        }
        Transform.LocalPosition = new Vector3(targetX, start.Y, 0f);
        // Carries the time overshot by the slide into the squash. At r = 0.25 the row is 0.8 wide
        // and 1.1 high, and at 0.5 it is back to 1.
        float r = p - delay - 0.25f;
        while (r < 0.5f)
        {
            float s = MathF.Sin(2f * MathF.PI * r);
            Transform.LocalScale = new Vector3(1f - 0.2f * s, 1f + 0.1f * s, 1f);
            yield return null;
            r += Speed * Time.DeltaTime;
        }
        Transform.LocalScale = Vector3.One;
        GameDatas.menuUI!.levelMenu.SubShowItemNum();
    }

    IEnumerator HideRoutine(float delay)
    {
        var start = Transform.LocalPosition;
        float p = 0f;
        while (true)
        {
            float q = p - delay;
            if (q >= 0.25f) break;
            // The cosine falls from 1 to 0 over the slide, so the row leaves from wherever it
            // stands and ends at x 0.
            if (q >= 0f) Transform.LocalPosition = new Vector3(start.X * MathF.Cos(2f * MathF.PI * q), start.Y, start.Z);
            yield return null;
            p += Speed * Time.DeltaTime;
        }
        Transform.LocalPosition = new Vector3(0f, start.Y, start.Z);
    }
}
