/*
 * Drives the store panel from the current game's skin table. A mini-game calls Init to supply the
 * table and a callback, then Show lays out the tabs and passes the first usable type to InitData,
 * which fills the grid. A click on a cell reaches Select; the unlock button draws from lockItems
 * and ends in Select too, so table, frame, preview and game change together. The fields titleId,
 * selectId, datas, items and lockItems describe one tab, and InitData refills them as a set.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The in-game skin store: the current game's skins by type in tabs and a grid, the selected
/// skin in a preview; a random locked skin of the tab for 800 coins, 200 coins for an advert.
/// </summary>
public sealed class SkinStore : Behaviour
{
    public const int UnlockPrice = 800;
    public const int AdvertCoins = 200;
    const float CellStepX = 280f;
    const float CellStepY = 272f;
    const float TabStep = 296f;
    static readonly Color TabColor = Color.FromBytes(120, 173, 255);

    public string itemPrefab = SkinItem.TemplateName;
    public RectTransform pool = null!;
    public RectTransform content = null!;
    public RectTransform selectImage = null!;
    public Text coinText = null!;
    public Text[] titles = Array.Empty<Text>();
    public Button[] titleBtns = Array.Empty<Button>();
    public Button unlockBtn = null!;
    public Button getCoinBtn = null!;
    public Image skinImage = null!;
    /// <summary>
    /// Cells on show: items[i] displays datas[i] and carries id i, and Select indexes both lists by
    /// that id.
    /// </summary>
    public List<SkinItem> items = new();
    public List<SkinItem> poolItems = new();
    public int titleId = -1;
    public int selectId = -1;
    public List<SkinData> datas = new();
    public SkinDatabase? skinDatabase;
    public List<SkinItem> lockItems = new();
    public Action? updateSkin;

    /// <summary>The close control.</summary>
    public Button closeBtn = null!;

    public int CurType => titleId;

    protected override void Start()
    {
        for (int i = 0; i < titleBtns.Length; i++)
        {
            // Each listener needs its own copy: a for loop has a single i, which would equal
            // titleBtns.Length by the time of a click.
            int type = i;
            titleBtns[i].OnClick.AddListener(() =>
            {
                GameDatas.commonUI?.PlayClick();
                InitData(type);
            });
        }
        unlockBtn.OnClick.AddListener(ClickUnlock);
        getCoinBtn.OnClick.AddListener(ClickGetCoin);
        closeBtn.OnClick.AddListener(() =>
        {
            GameDatas.commonUI?.PlayClose();
            GameObject.SetActive(false);
        });
    }

    /// <summary>A mini-game binds the store to its own skins when its scene starts.</summary>
    public void Init(Action? updateSkin)
    {
        this.updateSkin = updateSkin;
        // The table is taken once, so Init must run again after curGame changes, or the store
        // keeps the earlier game's skins.
        skinDatabase = GameDatas.gamesManager.curGame?.skinDatabase;
    }

    public void Show()
    {
        var table = skinDatabase;
        if (table == null || table.TypeCount == 0)
        {
            Log.Error("skin store: the current game has no skin table");
            return;
        }
        skinImage.RectTransform.SizeDelta = table.showSize;
        skinImage.RectTransform.AnchoredPosition = new Vector2(0f, table.offsetY);

        // The loop below resets the tabs itself, so InitData must not also release an old one;
        // GetNewSkin may have left a type here.
        titleId = -1;
        // Types without skins were refused when the table loaded: they get no tab.
        int shown = 0;
        for (int t = 0; t < table.TypeCount; t++) if (table.HasSkins(t)) shown++;
        int place = 0, first = -1;
        for (int i = 0; i < titleBtns.Length; i++)
        {
            var button = titleBtns[i];
            if (i >= table.TypeCount || !table.HasSkins(i))
            {
                button.GameObject.SetActive(false);
                continue;
            }
            if (first < 0) first = i;
            titles[i].Content = table.TypeName(i);
            titles[i].Color = Color.White;
            button.GameObject.SetActive(true);
            SetPressable(button, true);
            if (button.TargetGraphic is Image picture) picture.Color = TabColor;
            var p = button.Transform.LocalPosition;
            // Centres the visible tabs on x = 0 and leaves no gap for skipped types: three land at
            // -296, 0 and 296, two at -148 and 148, one at 0.
            button.Transform.LocalPosition = new Vector3(148f - 148f * shown + TabStep * place, p.Y, 0f);
            place++;
        }
        if (first < 0)
        {
            Log.Error("skin store: the current game's skin table has no skins");
            return;
        }
        InitData(first);
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        // A counter that OnDisable takes back down, so the panel has to be opened and closed
        // through its active state to keep the two in balance.
        CommonUI.pauseGameUI++;
        coinText.Content = GameDatas.coin.ToString();
    }

    protected override void OnDisable() => CommonUI.pauseGameUI--;

    public void InitData(int type)
    {
        var table = skinDatabase;
        if (table == null || !table.HasSkins(type)) return;
        if (titleId >= 0 && titleId < titleBtns.Length)
        {
            titles[titleId].Color = Color.White;
            if (titleBtns[titleId].TargetGraphic is Image previous) previous.Color = TabColor;
            SetPressable(titleBtns[titleId], true);
        }
        if (type < titleBtns.Length)
        {
            titles[type].Color = Color.Black;
            if (titleBtns[type].TargetGraphic is Image current) current.Color = Color.White;
            SetPressable(titleBtns[type], false);
        }
        titleId = type;
        datas = table.GetSkinDataList(type);
        lockItems.Clear();

        // Cells are reused between tabs: a surplus moves to the pool, and a shortage is filled
        // from there first. Going from 7 skins to 4 parks three cells; going back to 7 takes three
        // out again.
        while (items.Count > datas.Count)
        {
            var spare = items[^1];
            items.RemoveAt(items.Count - 1);
            spare.Transform.SetParent(pool, false);
            poolItems.Add(spare);
        }
        while (items.Count < datas.Count)
        {
            SkinItem cell;
            if (poolItems.Count > 0)
            {
                cell = poolItems[0];
                poolItems.RemoveAt(0);
            }
            else
            {
                cell = Templates.Instantiate(itemPrefab).GetComponent<SkinItem>()!;
                var bound = cell;
                // Bound once, at creation, and a pooled cell keeps this listener. It reads
                // bound.id at click time because the loop below numbers the cells afresh for each
                // tab.
                cell.button.OnClick.AddListener(() =>
                {
                    GameDatas.commonUI?.PlayClick();
                    Select(bound.id);
                });
            }
            cell.Transform.SetParent(content, false);
            cell.Transform.LocalScale = Vector3.One;
            items.Add(cell);
        }

        for (int i = 0; i < items.Count; i++)
        {
            var cell = items[i];
            var skin = datas[i];
            // Three columns centred on x = 0, with rows going down: i = 4 is column 1, row 1, so x
            // = 0 and y = -272 - 24 = -296.
            cell.id = i;
            ((RectTransform)cell.Transform).AnchoredPosition = new Vector2(CellStepX * (i % 3) - CellStepX, -CellStepY * (i / 3) - 24f);
            cell.icon.Sprite = skin.Icon;
            cell.lockImage.GameObject.SetActive(skin.isLock);
            SetPressable(cell.button, !skin.isLock);
            if (skin.isLock) lockItems.Add(cell);
        }
        unlockBtn.GameObject.SetActive(lockItems.Count > 0);

        selectId = table.GettSkinId(type);
        if (selectId >= 0 && selectId < items.Count)
        {
            // Cells are parented to content after the frame, so the frame goes back to the end of
            // the siblings to be drawn over them.
            selectImage.SetAsLastSibling();
            selectImage.AnchoredPosition = ((RectTransform)items[selectId].Transform).AnchoredPosition;
            SetPressable(items[selectId].button, false);
            skinImage.Sprite = datas[selectId].Icon;
        }
        // Integer division rounds up to whole rows: 7 skins give (7 + 2) / 3 = 3 rows and a height
        // of 3 * 272 + 48 = 864.
        content.SizeDelta = new Vector2(content.SizeDelta.X, (datas.Count + 2) / 3 * CellStepY + 48f);
    }

    public void Select(int id)
    {
        var table = skinDatabase;
        // Choosing the current skin again ends here, so the table is not written and the game is
        // not told a second time.
        if (table == null || id == selectId || id < 0 || id >= items.Count) return;
        table.SelectSkin(titleId, id);
        if (selectId >= 0 && selectId < items.Count) SetPressable(items[selectId].button, true);
        selectId = id;
        selectImage.SetAsLastSibling();
        selectImage.AnchoredPosition = ((RectTransform)items[id].Transform).AnchoredPosition;
        SetPressable(items[id].button, false);
        skinImage.Sprite = datas[id].Icon;
        updateSkin?.Invoke();
    }

    /// <summary>Grants a skin (the win panel's skin chest): unlocked, selected, and the game told.</summary>
    public void GetNewSkin(int type, int index)
    {
        var table = skinDatabase;
        if (table == null) return;
        titleId = type;
        table.UnlockSkin(type, index);
        table.SelectSkin(type, index);
        updateSkin?.Invoke();
    }

    void ClickUnlock()
    {
        var ui = GameDatas.commonUI;
        if (GameDatas.coin < UnlockPrice)
        {
            ui?.PlaySound(GameAudioType.NoClick, false);
            ui?.AddMessage(Localization.Pick("Insufficient gold coin balance", "金币余额不足"));
            return;
        }
        if (lockItems.Count == 0 || skinDatabase == null) return;
        ui?.PlayClick();
        GameDatas.Coin = GameDatas.coin - UnlockPrice;
        coinText.Content = GameDatas.coin.ToString();
        var cell = lockItems[Rng.Range(0, lockItems.Count)];
        // The table unlocks the skin before Select records it as the choice. Select also blocks
        // this cell's clicks and releases the previous cell's.
        skinDatabase.UnlockSkin(titleId, cell.id);
        Select(cell.id);
        cell.lockImage.GameObject.SetActive(false);
        lockItems.Remove(cell);
        unlockBtn.GameObject.SetActive(lockItems.Count > 0);
    }

    void ClickGetCoin()
    {
        GameDatas.commonUI?.PlayClick();
        AdSdkController.Instance.ShowReward(() =>
        {
            GameDatas.Coin = GameDatas.coin + AdvertCoins;
            // The reward can arrive after the panel was closed. The coins are added either way,
            // and a closed panel refreshes its label in OnEnable at the next opening.
            if (GameObject.ActiveInHierarchy) coinText.Content = GameDatas.coin.ToString();
        });
    }

    // "Not pressable" without the disabled tint: the selected cell and tab keep their colours.
    static void SetPressable(Button button, bool value)
    {
        if (button.TargetGraphic is Image picture) picture.RaycastTarget = value;
    }
}
