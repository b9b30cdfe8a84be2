/*
 * Runs two views in one scrolling container: a list of level groups and, for a chosen group, a
 * grid of its levels five to a row. SetLevelType fills the container for the current mode and
 * ShowEnableAnim then brings it in; the order matters, since the animation counts the rows the
 * fill has made. EnterLevelsMenu and ClickReturn first play HideAnim, whose callback changes the
 * mode or opens the home screen. The unclick blocker covers these trips and comes down when
 * showItemNum reaches zero. The catalogue's curGame must be set before a list is filled, and
 * curGameLevels before a grid.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The level menu: the current game's base or extended level groups as a list, and the levels
/// of the chosen group as a grid. Rows, cells, chest marks, the medal and the next-level marker
/// are pooled under <see cref="pool"/>. The mode is mirrored in the catalogue's
/// <c>curLevelType</c>, so that it survives a trip into a game.
/// </summary>
public sealed class GameLevelMenu : Behaviour
{
    public Text title = null!;
    public Transform pool = null!;
    public RectTransform content = null!;
    public Image medal = null!;
    public Image newLevel = null!;
    public Image levelType = null!;
    public Button baseBtn = null!;
    public Button extendBtn = null!;
    public Button returnBtn = null!;
    public GameObject unclick = null!;
    /// <summary>Shown over a group list with no groups.</summary>
    public Text emptyNote = null!;
    public RectTransform top = null!;
    public Sprite[] levelTypeSprites = Array.Empty<Sprite>();
    public string levelTypePrefab = "";
    public string levelPrefab = "";
    public string chestPrefab = "";
    public Sprite chestSprite = null!;
    /// <summary>
    /// Column centres of the grid, worked out from the content's width by the first grid and kept
    /// from then on, so a later change of width does not move the columns.
    /// </summary>
    public float[]? xs;
    /// <summary>
    /// Rows or cells still to land before input is let through; SubShowItemNum counts it down.
    /// </summary>
    public int showItemNum;
    /// <summary>
    /// Bit 1 tells the grid from the list, and bit 0 keeps which list, base or extended, the grid
    /// was reached from. That is how ClickReturn can drop bit 1 and land on the right list.
    /// </summary>
    public int menuType;
    public SmallGameLevelDatas[] smallGameLevelDatas = Array.Empty<SmallGameLevelDatas>();
    public readonly List<LevelTypeItem> levelTypeItems = new();
    public readonly List<LevelTypeItem> levelTypePool = new();
    public readonly List<LevelItem> levelItems = new();
    public readonly List<LevelItem> levelPool = new();
    public readonly List<Image> chests = new();
    public readonly List<Image> chestPool = new();

    public const float RowStep = 302f;
    public const float RowHalfWidth = 436f;
    public const float CellStep = 194f;
    /// <summary>
    /// Animation progress per second. The loops run p from 0 to 0.5, a quarter of a sine wave, so
    /// one takes 0.5 / 1.25 = 0.4 seconds.
    /// </summary>
    const float PopSpeed = 1.25f;
    const float TopHidden = 153f;
    static readonly WaitSeconds PopDelay = new(0.4f);

    static GameDatabase Catalogue => GameDatas.gamesManager;

    protected override void Start()
    {
        baseBtn.OnClick.AddListener(() => SwitchTo(LevelMenuType.BaseLevels));
        extendBtn.OnClick.AddListener(() => SwitchTo(LevelMenuType.ExtendLevels));
        if (GameDatas.isGamePlaying)
        {
            // Coming back from a game, the menu reopens in the mode the catalogue kept, which may
            // be a grid; values below 2 are the lists, the views that have the switch.
            menuType = (int)Catalogue.curLevelType;
            SetLevelType();
            StartRoutine(ShowEnableAnim(menuType < 2));
        }
    }

    /// <summary>
    /// Changes between the two lists in place. No entry animation runs, because the fill already
    /// puts the rows at their resting places.
    /// </summary>
    void SwitchTo(LevelMenuType mode)
    {
        MenuSound.Click();
        menuType = (int)mode;
        Catalogue.curLevelType = mode;
        SetLevelType();
    }

    public void Show()
    {
        GameObject.SetActive(true);
        unclick.SetActive(true);
        menuType = (int)LevelMenuType.BaseLevels;
        Catalogue.curLevelType = LevelMenuType.BaseLevels;
        SetLevelType();
        StartRoutine(ShowEnableAnim(true));
    }

    static bool English => Localization.CurrentLanguage == Localization.English;
    static bool Chinese => Localization.CurrentLanguage == Localization.Chinese;

    /// <summary>
    /// Fills the screen for menuType without animating it. In a language that is neither English
    /// nor Chinese, the title keeps the text it had.
    /// </summary>
    public void SetLevelType()
    {
        var game = Catalogue.curGame!;
        switch ((LevelMenuType)menuType)
        {
            case LevelMenuType.BaseLevels:
            case LevelMenuType.ExtendLevels:
                bool extend = menuType == (int)LevelMenuType.ExtendLevels;
                if (English) title.Content = game.EnglishName;
                else if (Chinese) title.Content = game.itemName;
                // The faces are ordered by language, then by list: 0 and 1 are Chinese base and
                // extended, 2 and 3 the English pair.
                if (English) levelType.Sprite = levelTypeSprites[extend ? 3 : 2];
                else if (Chinese) levelType.Sprite = levelTypeSprites[extend ? 1 : 0];
                // Only the button that leads to the other list is active.
                baseBtn.GameObject.SetActive(extend);
                extendBtn.GameObject.SetActive(!extend);
                smallGameLevelDatas = extend ? game.extendLevelItems : game.baseLevelItems;
                InitLevelTypeItems();
                emptyNote.GameObject.SetActive(smallGameLevelDatas.Length == 0);
                break;
            default:
                levelType.GameObject.SetActive(false);
                emptyNote.GameObject.SetActive(false);
                var group = Catalogue.curGameLevels!;
                // A space between the group's name and the word, as an English title reads.
                if (English) title.Content = group.EnglishName + " Level";
                else if (Chinese) title.Content = group.levelName + "关卡";
                InitLevelItems();
                break;
        }
    }

    // ---- group list ------------------------------------------------------------------------

    void InitLevelTypeItems()
    {
        // The list and the grid share the container, so what the grid left there has to go before
        // rows are laid out.
        ParkChests();
        ParkCells();
        int n = smallGameLevelDatas.Length;
        // Three groups give 302 * 3 + 24 = 930 units of height, with the rows at -163, -465 and
        // -767.
        content.SetSizeWithCurrentAnchors(RectAxis.Vertical, RowStep * n + 24f);
        while (levelTypeItems.Count > n) ParkRow(0);
        // Rows already in the list are reused as they stand; the pool and then the template make
        // up the shortfall. Which row ends up at which index does not matter, as each one is
        // initialised again below.
        while (levelTypeItems.Count < n)
        {
            LevelTypeItem row;
            if (levelTypePool.Count > 0)
            {
                row = levelTypePool[0];
                levelTypePool.RemoveAt(0);
                row.Transform.SetParent(content, false);
            }
            else row = Templates.Instantiate(levelTypePrefab, content).GetComponent<LevelTypeItem>()!;
            levelTypeItems.Add(row);
        }
        float w = content.Size.X;
        for (int i = 0; i < n; i++)
        {
            var row = levelTypeItems[i];
            row.Init(smallGameLevelDatas[i]);
            row.Transform.LocalPosition = new Vector3(RowHalfWidth + w * 0.5f, -163f - RowStep * i, 0f);
        }
    }

    /// <summary>
    /// Moves a row from the live list to the pool. The list shrinks at once, so a caller's loop
    /// must test Count afresh on each turn.
    /// </summary>
    void ParkRow(int index)
    {
        var row = levelTypeItems[index];
        levelTypeItems.RemoveAt(index);
        row.Transform.SetParent(pool, false);
        levelTypePool.Add(row);
    }

    void ParkRows()
    {
        while (levelTypeItems.Count > 0) ParkRow(levelTypeItems.Count - 1);
    }

    // ---- level grid --------------------------------------------------------------------------

    void InitLevelItems()
    {
        var g = Catalogue.curGameLevels!;
        int n = g.levelObjs.Length;
        // Levels below c are cleared, level c is the next to play and those above it are locked.
        // The cap keeps a clear count larger than the group from indexing past the cells; c equal
        // to n means there is no next level.
        int c = Math.Min(g.clearLevel, n);
        ParkRows();
        // The marker may still hang on a cell of the last grid. Taken off first, it cannot
        // reappear with that cell when the cell is reused, which would show in a finished group,
        // where nothing places it again.
        newLevel.Transform.SetParent(pool, false);

        if (xs == null)
        {
            float w = content.Size.X;
            xs = new[] { w * 0.5f - 400f, w * 0.5f - 200f, w * 0.5f, w * 0.5f + 200f, w * 0.5f + 400f };
        }
        // Rounds up to whole rows: 12 levels give (12 + 4) / 5 = 3 rows and 3 * 194 + 20 = 602
        // units.
        content.SetSizeWithCurrentAnchors(RectAxis.Vertical, CellStep * ((n + 4) / 5) + 20f);

        // The chest marks and the medal of an earlier grid never stay on this one.
        ParkChests();
        medal.Transform.SetParent(pool, false);
        while (levelItems.Count > n) ParkCell(n);
        while (levelItems.Count < n)
        {
            LevelItem cell;
            if (levelPool.Count > 0)
            {
                cell = levelPool[0];
                levelPool.RemoveAt(0);
                cell.Transform.SetParent(content, false);
            }
            else cell = Templates.Instantiate(levelPrefab, content).GetComponent<LevelItem>()!;
            levelItems.Add(cell);
        }
        for (int i = 0; i < n; i++)
        {
            var cell = levelItems[i];
            cell.Transform.SetParent(content, false);
            // Level index 7 goes to column 7 % 5 = 2 and row 7 / 5 = 1, so its y is -107 - 194 =
            // -301.
            cell.Transform.LocalPosition = new Vector3(xs[i % 5], -107f - CellStep * (i / 5), 0f);
            cell.Init(i);
        }
        showItemNum = n;
        for (int i = 0; i < c; i++) levelItems[i].SetClear();

        // The medal appears on the last cell as soon as that level is the only one left, and stays
        // there once it is cleared too.
        if (g.medalType != LevelMedalType.None && c >= n - 1 && n > 0)
        {
            // Medal type value 1 with group id 2 gives 1 * 6 + 2 = 8. An index past the end of the
            // sprites leaves the medal with the picture it had.
            int medalId = MedalSpriteIndex(g);
            var sprites = GameDatas.menuUI!.gotMedalSprites;
            if (medalId < sprites.Length) medal.Sprite = sprites[medalId];
            medal.SetNativeSize();
            levelItems[n - 1].SetMedal(medal);
        }
        if (c < n) levelItems[c].SetNext(newLevel);
        for (int i = c + 1; i < n; i++) levelItems[i].SetLock();

        // Chests sit on each fifth level not yet cleared. With c = 7 the first is index 7 / 5 * 5
        // + 4 = 9, then 14 and so on; with c = 4 it is the next level itself. A last row of fewer
        // than five cells gets none.
        for (int i = c / 5 * 5 + 4; i < n; i += 5)
        {
            Image mark;
            if (chestPool.Count > 0)
            {
                mark = chestPool[0];
                chestPool.RemoveAt(0);
            }
            else
            {
                mark = Templates.Instantiate(chestPrefab).GetComponent<Image>()!;
                // Sprite and size are set only when a mark is made, as they do not change; parent,
                // scale and position are set on each use.
                mark.Sprite = chestSprite;
                mark.RectTransform.SizeDelta = new Vector2(128f, 128f);
            }
            mark.Transform.SetParent(levelItems[i].Transform, false);
            mark.Transform.LocalScale = Vector3.One;
            mark.RectTransform.AnchoredPosition = new Vector2(64f, 64f);
            chests.Add(mark);
        }
        // The next level may be a chest level: its mark would hide the marker in the same corner,
        // so there the marker moves to the opposite corner and both read.
        if (c < n && c % 5 == 4) newLevel.Transform.LocalPosition = new Vector3(-40f, 56f, 0f);
    }

    /// <summary>A medal group's entry in the earned-medal sprites: medal type × 6 + group id.</summary>
    public static int MedalSpriteIndex(SmallGameLevelDatas group) => (int)group.medalType * 6 + group.id;

    void ParkCell(int index)
    {
        var cell = levelItems[index];
        levelItems.RemoveAt(index);
        cell.Transform.SetParent(pool, false);
        levelPool.Add(cell);
    }

    void ParkCells()
    {
        while (levelItems.Count > 0) ParkCell(levelItems.Count - 1);
    }

    void ParkChests()
    {
        // The list is cleared after the loop, not shortened inside it, so the index stays valid
        // while the marks are moved.
        for (int i = 0; i < chests.Count; i++)
        {
            chests[i].Transform.SetParent(pool, false);
            chestPool.Add(chests[i]);
        }
        chests.Clear();
    }

    // ---- navigation --------------------------------------------------------------------------

    public void EnterLevelsMenu()
    {
        // The chosen group's id serves as its row index, so curGameLevels must be set before this
        // is called.
        int k = Catalogue.curGameLevels!.id;
        float delay = 0f;
        // Rows leave outwards from the chosen one. With five rows and k = 2, row 2 goes at 0, rows
        // 3 and 1 at 0.1, rows 4 and 0 at 0.2.
        for (int i = k; i < levelTypeItems.Count; i++, delay += 0.1f) levelTypeItems[i].Hide(delay);
        delay = 0.1f;
        // The cap makes an id beyond the list start from the last row instead of indexing past it.
        for (int i = Math.Min(k, levelTypeItems.Count) - 1; i >= 0; i--, delay += 0.1f) levelTypeItems[i].Hide(delay);
        // The mode changes only in the callback, since SetLevelType parks the rows, which would
        // cut their exit short.
        StartRoutine(HideAnim(0.2f, () =>
        {
            menuType |= 2;
            Catalogue.curLevelType = (LevelMenuType)menuType;
            SetLevelType();
            StartRoutine(ShowEnableAnim(false));
        }));
    }

    public void ClickReturn()
    {
        MenuSound.Click();
        // From a grid, return goes back to its list; from a list, it leaves for the home screen.
        if ((menuType & 2) != 0)
        {
            for (int i = 0; i < levelItems.Count; i++) levelItems[i].Hide();
            StartRoutine(HideAnim(0f, () =>
            {
                menuType &= 1;
                Catalogue.curLevelType = (LevelMenuType)menuType;
                SetLevelType();
                StartRoutine(ShowEnableAnim(true));
            }));
        }
        else
        {
            for (int i = 0; i < levelTypeItems.Count; i++) levelTypeItems[i].Hide(0.1f * i);
            StartRoutine(HideAnim(0.2f, () => GameDatas.menuUI!.OpenGameMenu()));
        }
    }

    public void SubShowItemNum()
    {
        showItemNum--;
        if (showItemNum <= 0) unclick.SetActive(false);
    }

    // ---- screen animations -------------------------------------------------------------------

    IEnumerator ShowEnableAnim(bool withSwitch)
    {
        top.AnchoredPosition = new Vector2(0f, TopHidden);
        returnBtn.Transform.LocalScale = Vector3.Zero;
        var switchFace = levelType.Transform;
        if (withSwitch)
        {
            bool hasExtend = Catalogue.curGame!.extendLevelItems.Length > 0;
            levelType.GameObject.SetActive(hasExtend);
            switchFace.LocalScale = Vector3.Zero;
            // In the grid this count was set by InitLevelItems; for the list it is set here, after
            // the rows exist.
            showItemNum = levelTypeItems.Count;
            float target = RowHalfWidth + content.Size.X * 0.5f;
            for (int i = 0; i < levelTypeItems.Count; i++) levelTypeItems[i].Show(target, 0.1f * i);
        }
        else levelType.GameObject.SetActive(false);
        // Rows and cells lower the blocker as the last of them lands; with none to show (a game
        // that ships no level groups, an empty group) nothing would, so it goes down now.
        if (showItemNum <= 0) unclick.SetActive(false);

        yield return PopDelay;
        float p = 0f;
        while (p < 0.5f)
        {
            top.AnchoredPosition = new Vector2(0f, TopHidden * MathF.Cos(MathF.PI * p));
            var scale = MenuAnim.SquashIn(p);
            returnBtn.Transform.LocalScale = scale;
            switchFace.LocalScale = scale;
            yield return null;
            p += PopSpeed * Time.DeltaTime;
        }
        // The last step of p overshoots or stops short of 0.5, so the end pose is set exactly.
        top.AnchoredPosition = Vector2.Zero;
        returnBtn.Transform.LocalScale = Vector3.One;
        switchFace.LocalScale = Vector3.One;
    }

    IEnumerator HideAnim(float wait, Action next)
    {
        // Raised before the first frame of the exit, so a second click cannot start another trip
        // while this one runs.
        unclick.SetActive(true);
        var switchFace = levelType.Transform;
        float p = 0f;
        while (p < 0.5f)
        {
            top.AnchoredPosition = new Vector2(0f, TopHidden * MathF.Sin(MathF.PI * p));
            var scale = MenuAnim.SquashOut(p);
            returnBtn.Transform.LocalScale = scale;
            switchFace.LocalScale = scale;
            yield return null;
            p += PopSpeed * Time.DeltaTime;
        }
        top.AnchoredPosition = new Vector2(0f, TopHidden);
        returnBtn.Transform.LocalScale = Vector3.Zero;
        switchFace.LocalScale = Vector3.Zero;
        if (wait > 0f) yield return new WaitRealSeconds(wait);
        next();
    }
}
