/*
 * Drives the statistics screen from one number, the index of the front game. Enabling the object
 * resets that index, lays the cards out with Init and pops them in. A drag moves the cards along
 * the circle frame by frame, then changes the index and calls Init again, so the same four card
 * objects are refilled instead of new ones being made. The return button plays the pop backwards,
 * disables the object and opens the game menu. Every animation switches unclick on at its start,
 * and all but the closing one switch it off at the end.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The statistics carousel: a card per catalogue game on a circle seen from above, the front
/// game's beats percentage, turned left or right by a drag.
/// </summary>
public sealed class Achievement : Behaviour
{
    public GameObject unclick = null!;
    /// <summary>[0] front, [1] right, [2] left, [3] the card that comes in during a turn.</summary>
    public AchievementItem[] items = Array.Empty<AchievementItem>();
    public RectTransform top = null!;
    public Button returnBtn = null!;
    public Drag drag = null!;
    public Text rankVlue = null!;
    /// <summary>
    /// At rest exactly one of the pair is on, chosen by the front game's wins; during a turn both
    /// are off.
    /// </summary>
    public GameObject[] ranks = Array.Empty<GameObject>();
    public int idx;
    public SmallGameDatas[]? datas;

    public const float Radius = 1160f;
    /// <summary>
    /// Radius · sin 45°, as SideScale is 0.8 + 0.2 · cos 45°: what Place gives at a quarter of π,
    /// so a finished turn meets the resting layout without a jump. A change to Radius or to Place's
    /// scale must be carried over here.
    /// </summary>
    public const float SideX = 820.24384f;
    public const float SideScale = 0.9414214f;
    /// <summary>
    /// Progress per second; the pops run to 0.5, so each takes 0.4 s.
    /// </summary>
    const float PopSpeed = 1.25f;
    const float TopHidden = 153f;
    /// <summary>
    /// Doubles as an angle: the turns use elapsed seconds as a fraction of π, so 0.25 is also the
    /// 45° between neighbouring cards. Another duration needs the angles in both turns rescaled.
    /// </summary>
    const float TurnSeconds = 0.25f;

    protected override void Start()
    {
        returnBtn.OnClick.AddListener(() =>
        {
            MenuSound.Click();
            StartRoutine(HideAnim());
        });
        drag.leftAction = () => StartRoutine(TurnLeft());
        drag.rightAction = () => StartRoutine(TurnRight());
    }

    protected override void OnEnable()
    {
        GameMenu.HideFlag(4);
        MenuSound.Click();
        idx = 0;
        datas ??= GameDatas.gamesManager.smallGames;
        Init();
        StartRoutine(ShowAnim());
    }

    int Count => datas!.Length;

    /// <summary>
    /// Needs at least one game, since neighbours are found modulo the count; with fewer than three,
    /// one game fills several cards.
    /// </summary>
    public void Init()
    {
        int n = Count;
        // Counting down leaves the front card as last sibling, drawn over the others, and undoes
        // the reordering made by a turn.
        for (int i = 3; i >= 0; i--) items[i].Transform.SetAsLastSibling();
        items[3].GameObject.SetActive(false);
        items[0].Init(datas![idx]);
        items[1].Init(datas[(idx + 1) % n]);
        items[2].Init(datas[(idx + n - 1) % n]);
        Rest(items[0], 0f, 1f);
        Rest(items[1], SideX, SideScale);
        Rest(items[2], -SideX, SideScale);

        // One win would give 0 percent (20 / 25 in whole numbers), so the figure starts at 2 wins,
        // which give 1.
        long w = datas[idx].winLevelNum;
        bool shown = w > 1;
        ranks[0].SetActive(shown);
        ranks[1].SetActive(!shown);
        if (shown) rankVlue.Content = BeatsPercent(w).ToString();
    }

    /// <summary>The share of players the front game's wins beat, 1 to 99.</summary>
    public static long BeatsPercent(long wins)
    {
        if (wins >= 1001) return 99;
        // Division rounds down: 50 wins give 40, 51 give 40 + 3009 / 1000 = 43, and 1000 give 99.
        if (wins >= 51) return 40 + 59 * wins / 1000;
        return 20 * wins / 25;
    }

    static void Rest(AchievementItem card, float x, float scale)
    {
        var t = card.Transform;
        t.LocalPosition = new Vector3(x, t.LocalPosition.Y, 0f);
        t.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A card at angle θ on the circle: x from the angle, the card's own y, scale by depth.</summary>
    static void Place(AchievementItem card, float theta)
    {
        var t = card.Transform;
        t.LocalPosition = new Vector3(Radius * MathF.Sin(theta), t.LocalPosition.Y, 0f);
        float s = 0.8f + 0.2f * MathF.Cos(theta);
        t.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>
    /// Every card moves 45° to the left, the spare coming in from 90° with the game two ahead. With
    /// 5 games and idx 4, game 1 comes in and game 0 becomes the front.
    /// </summary>
    IEnumerator TurnLeft()
    {
        int n = Count;
        BeginTurn((idx + 2) % n);
        float t = 0f;
        while (t < TurnSeconds)
        {
            Place(items[2], -(0.25f + t) * MathF.PI);
            Place(items[0], -t * MathF.PI);
            Place(items[1], (0.25f - t) * MathF.PI);
            Place(items[3], (0.5f - t) * MathF.PI);
            // Halfway, the old and the new front card stand at equal depth, 22.5° to either side;
            // from here the new one has to be drawn on top.
            if (t >= 0.125f) items[1].Transform.SetAsLastSibling();
            yield return null;
            t += Time.DeltaTime;
        }
        idx = (idx + 1) % n;
        // Must follow the change of idx: each card object jumps back to its own place but takes
        // over its neighbour's game, so the picture stays the same and the spare is free again.
        Init();
        unclick.SetActive(false);
    }

    IEnumerator TurnRight()
    {
        int n = Count;
        // The remainder keeps the sign in C#, hence the added n: idx 0 of 5 games gives −2, then
        // 3.
        BeginTurn(((idx - 2) % n + n) % n);
        float t = 0f;
        while (t < TurnSeconds)
        {
            Place(items[1], (t + 0.25f) * MathF.PI);
            Place(items[0], t * MathF.PI);
            Place(items[2], (t - 0.25f) * MathF.PI);
            Place(items[3], (t - 0.5f) * MathF.PI);
            if (t >= 0.125f) items[2].Transform.SetAsLastSibling();
            yield return null;
            t += Time.DeltaTime;
        }
        idx = (idx + n - 1) % n;
        Init();
        unclick.SetActive(false);
    }

    void BeginTurn(int incoming)
    {
        ranks[0].SetActive(false);
        ranks[1].SetActive(false);
        unclick.SetActive(true);
        items[3].GameObject.SetActive(true);
        items[3].Init(datas![incoming]);
    }

    IEnumerator ShowAnim()
    {
        unclick.SetActive(true);
        for (int i = 0; i < 3; i++) items[i].Transform.LocalScale = Vector3.Zero;
        top.AnchoredPosition = new Vector2(0f, TopHidden);
        returnBtn.Transform.LocalScale = Vector3.Zero;
        float p = 0f;
        while (p < 0.5f)
        {
            top.AnchoredPosition = new Vector2(0f, TopHidden * MathF.Cos(MathF.PI * p));
            returnBtn.Transform.LocalScale = MenuAnim.SquashIn(p);
            SetCardScales(MenuAnim.SquashIn(p, 0.1f));
            yield return null;
            p += PopSpeed * Time.DeltaTime;
        }
        // The last frame stops somewhere short of p = 0.5, so the exact resting values are set
        // here.
        top.AnchoredPosition = Vector2.Zero;
        returnBtn.Transform.LocalScale = Vector3.One;
        SetCardScales(Vector3.One);
        unclick.SetActive(false);
    }

    IEnumerator HideAnim()
    {
        unclick.SetActive(true);
        float p = 0f;
        while (p < 0.5f)
        {
            top.AnchoredPosition = new Vector2(0f, TopHidden * MathF.Sin(MathF.PI * p));
            returnBtn.Transform.LocalScale = MenuAnim.SquashOut(p);
            SetCardScales(MenuAnim.SquashOut(p, 0.1f));
            yield return null;
            p += PopSpeed * Time.DeltaTime;
        }
        top.AnchoredPosition = new Vector2(0f, TopHidden);
        returnBtn.Transform.LocalScale = Vector3.Zero;
        for (int i = 0; i < 3; i++) items[i].Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(false);
        GameDatas.menuUI!.OpenGameMenu();
    }

    /// <summary>The front card at the scale, the two side cards at it times their resting scale.</summary>
    void SetCardScales(Vector3 front)
    {
        items[0].Transform.LocalScale = front;
        var side = new Vector3(front.X * SideScale, front.Y * SideScale, 1f);
        items[1].Transform.LocalScale = side;
        items[2].Transform.LocalScale = side;
    }
}
