/*
 * Keeps the leaderboard in static state and shows it through the window that is currently open.
 * Opening empties the list, shows the player's row from the local profile and, unless a request is
 * still running, calls the source. The source answers through UpdateRankDatas and
 * UpdateUserRankDatas, and a null entry ends the delivery and draws the rows. An entry sits at
 * index rank - 1 of rankDatas and rankList[i] shows rankDatas[i], so rows are only appended at the
 * end.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

/// <summary>
/// The rank window: the leaderboard in pages of ten as the player scrolls down, with the
/// player's own row on top. A leaderboard source fills it through the static feed operations.
/// </summary>
public sealed class RankWindows : Behaviour
{
    /// <summary>
    /// A static constructor runs once, so the reset handler is attached once. It returns the static
    /// state to its starting values; entries would otherwise outlive the engine reset.
    /// </summary>
    static RankWindows() => EngineHost.Resetting += () =>
    {
        instantiate = null;
        userRankData = null;
        rankDatas.Clear();
        isReceive = true;
        source = LocalLeaderboard.Answer;
    };

    public const int rankLength = 500;
    public static RankWindows? instantiate;
    public static RankData? userRankData;
    public static readonly List<RankData?> rankDatas = new();
    public static bool isReceive = true;
    /// <summary>Where a leaderboard request goes; it answers through the feed operations below.</summary>
    public static Action<Dictionary<string, string>> source = LocalLeaderboard.Answer;

    public string itemPrefab = "";
    public RectTransform content = null!;
    public Transform pool = null!;
    public RankItem userRank = null!;
    public ScrollRect scrollRect = null!;
    public GameObject unclick = null!;
    public Transform window = null!;
    public readonly List<RankItem> rankList = new();
    public readonly List<RankItem> rankPool = new();

    bool hooked;

    protected override void OnEnable()
    {
        GameMenu.HideFlag(2);
        MenuSound.Click();
        instantiate = this;
        if (!hooked)
        {
            // OnEnable runs at each opening. A second listener would add two pages, 20 rows, for
            // one scroll step.
            hooked = true;
            scrollRect.OnValueChanged.AddListener(_ =>
            {
                if (scrollRect.VerticalNormalizedPosition < 0.1f) AddRank(10);
            });
        }
        Clear();
        var user = GameDatas.user;
        // Rank 0 stands until the source delivers the player's own entry through
        // UpdateUserRankDatas.
        userRankData = new RankData(0, user.id, user.userName, user.icon, user.exp);
        userRank.Init(userRankData);
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopIn(window, unclick, PopCurve.Sine));
        if (isReceive)
        {
            // Cleared before the call, because a source may answer at once: its closing null sets
            // the flag to true again, and clearing it afterwards would block later requests.
            isReceive = false;
            source(new Dictionary<string, string> { ["start"] = "0", ["end"] = rankLength.ToString() });
        }
    }

    protected override void OnDisable()
    {
        if (instantiate == this) instantiate = null;
    }

    public void AddRank(int num)
    {
        // Stops at the delivered entries: with 25 entries and 20 rows shown, AddRank(10) adds
        // five.
        for (int i = 0; i < num && rankList.Count < rankDatas.Count; i++)
        {
            var row = GetRankItem();
            rankList.Add(row);
            row.Init(rankDatas[rankList.Count - 1]);
        }
    }

    public RankItem GetRankItem()
    {
        RankItem row;
        if (rankPool.Count > 0)
        {
            row = rankPool[0];
            rankPool.RemoveAt(0);
        }
        else row = Templates.Instantiate(itemPrefab).GetComponent<RankItem>()!;
        row.Transform.SetParent(content, false);
        row.Transform.LocalScale = Vector3.One;
        return row;
    }

    public void Clear()
    {
        for (int i = 0; i < rankList.Count; i++)
        {
            var row = rankList[i];
            // A row whose object has been destroyed is dropped here, so the pool receives live
            // rows only.
            if (!Alive(row)) continue;
            row.Transform.SetParent(pool, false);
            rankPool.Add(row);
        }
        rankList.Clear();
    }

    public void Close()
    {
        MenuSound.Close();
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
    }

    // ---- the feed: a leaderboard source delivers entries through these ----------------------

    /// <summary>One entry at its rank; no entry ends the delivery.</summary>
    public static void UpdateRankDatas(RankData? data)
    {
        if (data == null)
        {
            isReceive = true;
            if (Alive(instantiate)) instantiate!.UpdateRank();
            return;
        }
        // A rank below 1 has no slot. Entries may come in any order, as gaps are padded with null:
        // rank 5 on an empty list makes five slots, the first four null, and such rows are drawn
        // blank until filled. A repeated rank replaces the earlier entry.
        if (data.rank < 1) return;
        while (rankDatas.Count < data.rank) rankDatas.Add(null);
        rankDatas[data.rank - 1] = data;
    }

    public static void UpdateUserRankDatas(RankData data)
    {
        userRankData = data;
        if (Alive(instantiate)) instantiate!.userRank.Init(data);
    }

    /// <summary>After a rename: the player's own row and, when it is on the board, the player's board row.</summary>
    public static void UpdateName()
    {
        if (!Alive(instantiate) || userRankData == null) return;
        var user = GameDatas.user;
        userRankData.userName = user.userName;
        userRankData.userIcon = user.icon;
        var window = instantiate!;
        window.userRank.Init(userRankData);
        int r = userRankData.rank;
        if (r >= 1 && r <= window.rankList.Count - 1) window.rankList[r - 1].Init(rankDatas[r - 1]);
    }

    public void UpdateRank()
    {
        if (rankList.Count == 0)
        {
            AddRank(10);
            return;
        }
        // Rows already shown are refilled in place, so the pages the player has scrolled open stay
        // open.
        for (int i = 0; i < rankList.Count; i++) rankList[i].Init(rankDatas[i]);
    }
}
