/*
 * Refreshes the home screen's figures each time it is enabled, then brings in the top bar, the
 * buttons and the card. The unClick blocker goes up in OnEnable and down in SubShowItemNum, once
 * the cards counted by showItemNum have reported in. EnterLevelMenu and ClickAchievementBtn raise
 * it again, play HideAnim and open the next screen from its callback. The badge flags are static,
 * so ShowFlag and HideFlag work without a menu, and OnEnable draws the dots from them.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

/// <summary>
/// The home screen: the top bar (wallet, player level, rank, VIP), the menu buttons with their
/// badge dots and the one game card. Everything it does on showing runs when it is enabled.
/// </summary>
public sealed class GameMenu : Behaviour, UserDatasUpdateInterface
{
    /// <summary>
    /// Static fields outlive the menu object, so they are put back to their starting values when
    /// the engine host resets; otherwise the next run would begin with the old flags and a card
    /// from the last one.
    /// </summary>
    static GameMenu() => EngineHost.Resetting += () =>
    {
        showFlags = NewFlags();
        gameItem = null;
    };

    public Text coinText = null!;
    public Text unLockLevelText = null!;
    public Text userLevelText = null!;
    public Image userExpProgress = null!;
    public Text rankText = null!;
    public RectTransform gameContent = null!;
    public string gameItemPrefab = "";
    public Transform top = null!;
    public Transform[] btns = Array.Empty<Transform>();
    public GameObject unClick = null!;
    public GameObject[] buttonFlags = Array.Empty<GameObject>();
    /// <summary>
    /// Indexed by flag id, 0 to 4. Ids 0 and 1 both belong to the tasks button, 2 to rank, 3 to
    /// store and 4 to statistics.
    /// </summary>
    public static bool[] showFlags = NewFlags();
    public Image vip = null!;
    public Sprite[] vipSprites = Array.Empty<Sprite>();
    public List<SmallGameItem>? items;
    public int showItemNum;
    public static SmallGameItem? gameItem;
    /// <summary>The player's avatar and name on the profile button, refreshed after a rename.</summary>
    public Image userIcon = null!;
    public Text userNameText = null!;

    const float PopSpeed = 1.25f;
    const float CardHeight = 900f;
    const float TopDrop = 224f;
    static readonly WaitSeconds PopDelay = new(0.4f);
    static readonly WaitSeconds NextDelay = new(0.2f);

    static bool[] NewFlags() => new[] { false, false, true, true, true };

    protected override void OnEnable()
    {
        UpdateRank();
        unClick.SetActive(true);
        UpdateCoin();
        UpdateUnlockLevelNum();
        UpdateUser();

        // The label is capped at MaxLevel. Below level 1000 the bar shows the share of the current
        // level, for instance 30 of 120 as 0.25; the cast to float keeps the division from
        // rounding down to 0. From 1000 on it is full and needed is not used.
        var (level, into, needed) = UserDatas.ExpToLevel(GameDatas.user.exp);
        userLevelText.Content = Math.Min(level, UserDatas.MaxLevel).ToString();
        userExpProgress.FillAmount = level >= 1000 ? 1f : (float)into / needed;

        InitItems();
        // Paired with the removal in OnDisable, so the menu is registered for wallet and user
        // updates only while it is enabled.
        InterfaceController.AddUserDatasUpdate(this);

        for (int i = 2; i <= 4; i++) SetDot(i, showFlags[i]);
        SetDot(1, showFlags[0] || showFlags[1]);
        SetVip();
    }

    protected override void OnDisable() => InterfaceController.RemoveUserDatasUpdate(this);

    protected override void Start()
    {
        UpdateCoin();
        UpdateUnlockLevelNum();
    }

    void InitItems()
    {
        // The card is created on the first showing and kept; later showings only replay its entry.
        if (items == null)
        {
            var card = Templates.Instantiate(gameItemPrefab, gameContent).GetComponent<SmallGameItem>()!;
            card.Init(GameDatas.gamesManager.smallGames[GameDatabase.FeaturedIndex]);
            gameItem = card;
            items = new List<SmallGameItem> { card };
            gameContent.SetSizeWithCurrentAnchors(RectAxis.Vertical, CardHeight * items.Count);
        }
        // Set before the cards are shown, because each one that lands takes one off it.
        showItemNum = items.Count;
        int first = FirstShownCard();
        float delay = 0f;
        for (int i = first; i < items.Count; i++, delay += 0.1f) items[i].Show(delay);
        delay = 0.1f;
        for (int i = first - 1; i >= 0; i--, delay += 0.1f) items[i].Show(delay);
        StartRoutine(ButtonsIn());
        StartRoutine(TopIn());
    }

    /// <summary>The card at the top of the scrolled container.</summary>
    int FirstShownCard() => Math.Max(0, (int)(gameContent.AnchoredPosition.Y / 248.5f)) / 2;

    /// <summary>
    /// Brings the buttons in after 0.4 seconds, over another 0.4. They are scaled to zero before
    /// the wait so that they do not show at full size first.
    /// </summary>
    IEnumerator ButtonsIn()
    {
        for (int i = 0; i < btns.Length; i++) btns[i].LocalScale = Vector3.Zero;
        yield return PopDelay;
        float p = 0f;
        while (p < 0.5f)
        {
            var scale = MenuAnim.SquashIn(p);
            for (int i = 0; i < btns.Length; i++) btns[i].LocalScale = scale;
            yield return null;
            p += PopSpeed * Time.DeltaTime;
        }
        for (int i = 0; i < btns.Length; i++) btns[i].LocalScale = Vector3.One;
    }

    IEnumerator TopIn()
    {
        // The bar starts 71 units above the upper edge and drops 224, ending 153 below it. On a
        // screen 1920 high that is 960 + 71 = 1031 down to 807, the height the builder gives it.
        float half = ((RectTransform)Transform).Size.Y * 0.5f;
        top.LocalPosition = new Vector3(0f, 71f + half, 0f);
        yield return PopDelay;
        float y0 = top.LocalPosition.Y;
        float p = 0f;
        while (p < 0.5f)
        {
            top.LocalPosition = new Vector3(0f, y0 - TopDrop * MathF.Sin(MathF.PI * p), 0f);
            yield return null;
            p += PopSpeed * Time.DeltaTime;
        }
        top.LocalPosition = new Vector3(0f, y0 - TopDrop, 0f);
    }

    /// <summary>
    /// Reverses both entries in 0.4 seconds, waits 0.2 more, then calls next. It starts from the
    /// bar's present height, so the bar must be at rest when this begins.
    /// </summary>
    IEnumerator HideAnim(Action next)
    {
        float y0 = top.LocalPosition.Y;
        float p = 0f;
        while (p < 0.5f)
        {
            top.LocalPosition = new Vector3(0f, y0 + TopDrop * MathF.Sin(MathF.PI * p), 0f);
            var scale = MenuAnim.SquashOut(p);
            for (int i = 0; i < btns.Length; i++) btns[i].LocalScale = scale;
            yield return null;
            p += PopSpeed * Time.DeltaTime;
        }
        top.LocalPosition = new Vector3(0f, y0 + TopDrop, 0f);
        for (int i = 0; i < btns.Length; i++) btns[i].LocalScale = Vector3.Zero;
        yield return NextDelay;
        next();
    }

    public void UpdateCoin() => coinText.Content = GameDatas.coin.ToString();

    public void UpdateUnlockLevelNum() => unLockLevelText.Content = GameDatas.unlockLevelNum.ToString();

    public void UpdateVIPTime() { }

    public void UpdateRank()
    {
        int rank = GameDatas.user.rank;
        // A negative rank means there is none to show: the label is hidden and its old text left
        // alone.
        rankText.GameObject.SetActive(rank >= 0);
        // Off the board the player is unranked, as the rank window says.
        if (rank >= 0) rankText.Content = rank > RankWindows.rankLength ? RankItem.RankText(rank) : "No." + rank;
    }

    /// <summary>The avatar and the name the player chose.</summary>
    public void UpdateUser()
    {
        var user = GameDatas.user;
        var icons = GameDatas.menuUI?.userIconSprites;
        // An icon index outside the sprites, or a menu that is not there yet, keeps the avatar
        // already shown; the name is updated regardless.
        if (icons != null && user.icon >= 0 && user.icon < icons.Length) userIcon.Sprite = icons[user.icon];
        userNameText.Content = user.userName;
    }

    /// <summary>
    /// Picture 0 is the VIP one and 1 the plain one, the order in which the builder loads them.
    /// </summary>
    public void SetVip() => vip.Sprite = vipSprites[GameDatas.IsVIP ? 0 : 1];

    public void EnterLevelMenu(int id)
    {
        unClick.SetActive(true);
        // Started before the test of items, so the screen still moves on when no card has been
        // created. The opener is taken from menuUI now, not when the animation ends, so menuUI
        // must exist at the click.
        StartRoutine(HideAnim(GameDatas.menuUI!.OpenLevelMenu));
        if (items == null) return;
        float target = gameContent.Size.X * 0.5f;
        float delay = 0f;
        for (int i = id; i < items.Count; i++, delay += 0.1f) items[i].Hide(delay, target);
        if (items.Count > 0) items[0].Hide(0.1f, target);
    }

    /// <summary>
    /// Leaves for the statistics screen. Cards go out starting with the first one in view, each
    /// later one 0.1 after the one before.
    /// </summary>
    public void ClickAchievementBtn()
    {
        unClick.SetActive(true);
        StartRoutine(HideAnim(GameDatas.menuUI!.OpenAchievement));
        if (items == null) return;
        float target = gameContent.Size.X * 0.5f;
        int first = FirstShownCard();
        float delay = 0f;
        for (int i = first; i < items.Count; i++, delay += 0.1f) items[i].Hide(delay, target);
        delay = 0.1f;
        for (int i = first - 1; i >= 0; i--, delay += 0.1f) items[i].Hide(delay, target);
    }

    public void SubShowItemNum()
    {
        showItemNum--;
        // The last card in lets input through and, if isSignShow is not yet set, opens the sign-in
        // window; setting it keeps later visits from opening the window again.
        if (showItemNum > 0) return;
        unClick.SetActive(false);
        if (!GameDatas.isSignShow)
        {
            GameDatas.menuUI!.signWindows.SetActive(true);
            GameDatas.isSignShow = true;
        }
    }

    void SetDot(int id, bool shown)
    {
        // An id without a dot, or a dot that is no longer alive, is passed over.
        if (id < buttonFlags.Length && Alive(buttonFlags[id])) buttonFlags[id].SetActive(shown);
    }

    /// <summary>
    /// Tests that the menu exists, not that it is on screen: a disabled menu is returned as well,
    /// and its dots can be set.
    /// </summary>
    static GameMenu? Shown()
    {
        var menu = GameDatas.menuUI;
        return Alive(menu) && Alive(menu!.gameMenu) ? menu.gameMenu : null;
    }

    public static void ShowFlag(int id)
    {
        // The flag is stored before any dot is touched. With no menu alive that is all that
        // happens, and the next OnEnable draws the dot.
        if (showFlags[id]) return;
        showFlags[id] = true;
        Shown()?.SetDot(id, true);
    }

    public static void HideFlag(int id)
    {
        if (!showFlags[id]) return;
        showFlags[id] = false;
        var menu = Shown();
        if (menu == null) return;
        menu.SetDot(id, false);
        if (id == 0) menu.SetDot(0, showFlags[1]);
        else if (id == 1) menu.SetDot(1, showFlags[0]);
    }
}
