/*
 * Runs one visit to the chest room. Show activates the object, which makes OnEnable reset the keys
 * and counters, and then picks the grand prize and the key that will win it. RandomReward turns a
 * key into a reward for a ChestItem, CreateReward makes the icons, and GetReward flies them to a
 * counter and marks that opening as finished. These steps share openNum, the keys left,
 * openningNum, the openings not yet finished, and adNum, the adverts watched, which also selects
 * the batch of weights.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The chest room that ends every fifth newly reached level: three keys open three chests, a
/// rewarded advert grants three more keys at most twice, and in the third batch one chest holds
/// the grand prize. The rewards are credited as the chests open and their icons fly to the
/// counters; when the room closes the win panel opens.
/// </summary>
public sealed class ChestSystem : Behaviour
{
    /// <summary>
    /// Batches are numbered by adNum from 0 up to this value. RandomReward, GetReward and
    /// UpdateOpenNum test for the last batch with a literal 2, and probabilityTotals has three
    /// entries, so a change here must be made in those places too.
    /// </summary>
    public const int MAX_AD_NUM = 2;
    const float FlySpeed = 1600f;
    const float ReleaseEvery = 0.05f;

    public RectTransform pool = null!;
    /// <summary>Template of one reward icon.</summary>
    public string rewardPrefab = ChestRoomTemplate.RewardIconName;
    public Text coinText = null!;
    public Text ticketText = null!;
    public Transform coinTarget = null!;
    public Transform ticketTarget = null!;
    public Text openNumText = null!;
    public Button adBtn = null!;
    public ChestProbability[] rewards = Array.Empty<ChestProbability>();
    public MaxReward[] maxRewards = Array.Empty<MaxReward>();
    public Image maxRewardImage = null!;
    public Text maxRewardValue = null!;
    public Image maxRewardEffect = null!;
    public int maxRewardId;
    public int openMaxId;
    public List<Image> rewardObjs = null!;
    public List<Image> poolRewards = null!;
    /// <summary>
    /// The two counters as displayed: read from GameDatas when the room opens and raised by one for
    /// each icon that lands. This class does not write them back.
    /// </summary>
    public int coinNum;
    public int ticketNum;
    public int adNum;
    public int[] probabilityTotals = new int[3];
    public int openNum;
    public int openTotal;
    /// <summary>
    /// Goes up in UseKey and down at the end of GetReward, so it returns to 0 only when each used
    /// key has led to one CreateReward.
    /// </summary>
    public int openningNum;
    public Action? nextAction;
    public Action? addCoinAction;

    /// <summary>The room's close control.</summary>
    public Button closeBtn = null!;

    int startExp;
    float effectAngle;
    readonly WaitSeconds flyDelay = new(0.1f);

    public bool isOpen => openNum > 0;

    public void Show(Action? next, Action? addCoin)
    {
        var ui = GameDatas.commonUI!;
        ui.gameSetting.GameObject.SetActive(false);
        ui.onlineChest.Close();
        nextAction = next;
        addCoinAction = addCoin;
        // The game credits the win's experience right after this call; the win panel shows that gain.
        startExp = GameDatas.user.exp;
        GameObject.SetActive(true);

        maxRewardId = Rng.Range(0, maxRewards.Length);
        if (maxRewards.Length > 0)
        {
            var prize = maxRewards[maxRewardId];
            if (Localization.CurrentLanguage == Localization.English) maxRewardImage.Sprite = Sprites.Get(prize.englishSrpite);
            else if (Localization.CurrentLanguage == Localization.Chinese) maxRewardImage.Sprite = Sprites.Get(prize.sprite);
            // The native size comes from the sprite, so this follows the assignment above. The
            // table then moves the picture in x only; its height in the room stays as built.
            maxRewardImage.SetNativeSize();
            var rt = maxRewardImage.RectTransform;
            rt.AnchoredPosition = new Vector2(prize.posX, rt.AnchoredPosition.Y);
            rt.LocalScale = new Vector3(prize.scale, prize.scale, 1f);
            maxRewardEffect.RectTransform.AnchoredPosition = rt.AnchoredPosition;
            maxRewardValue.GameObject.SetActive(prize.rewardNum > 1);
            maxRewardValue.Content = RewardAmount(prize.rewardType, prize.rewardNum);
        }
        // The upper bound is exclusive, so this is 1, 2 or 3, compared with the keys left in the
        // third batch. With 3 the first key of that batch wins the grand prize, with 1 the last.
        openMaxId = Rng.Range(1, 4);
    }

    static string RewardAmount(TaskRewardType type, int num) => type == TaskRewardType.VIP ? num + "h" : num.ToString();

    protected override void Awake()
    {
        rewardObjs = new List<Image>();
        poolRewards = new List<Image>();
    }

    protected override void Start()
    {
        // The totals are summed once, so rewards must be assigned before Start and keep their
        // weights afterwards; RandomReward relies on total and rows agreeing.
        for (int i = 0; i < probabilityTotals.Length; i++)
        {
            int total = 0;
            foreach (var row in rewards) total += row.Weight(i);
            probabilityTotals[i] = total;
        }
        adBtn.OnClick.AddListener(ClickAd);
        closeBtn.OnClick.AddListener(() =>
        {
            GameDatas.commonUI?.PlayClose();
            Close();
        });
    }

    protected override void OnEnable()
    {
        // A count rather than a flag, because several popups can be up at once; OnDisable takes
        // back this one step.
        CommonUI.pauseGameUI++;
        coinNum = GameDatas.Coin;
        ticketNum = GameDatas.UnlockLevelNum;
        coinText.Content = coinNum.ToString();
        ticketText.Content = ticketNum.ToString();
        // The ticket counter shows the ticket picture of the current language.
        if (ticketTarget.GameObject.GetComponent<Image>() is { } ticketIcon) ticketIcon.Sprite = GameDatas.commonUI?.RewardSprite(TaskRewardType.UnlockLevel);
        openningNum = 0;
        adNum = 0;
        openTotal = 3;
        openNum = 3;
        ShowCaption();
        adBtn.GameObject.SetActive(false);
        openNumText.GameObject.SetActive(true);
        ClearRewards();
    }

    protected override void OnDisable() => CommonUI.pauseGameUI--;

    protected override void Update()
    {
        // A full turn takes six seconds. The remainder keeps its sign, so the angle stays between
        // -360 and 0 instead of growing without limit.
        effectAngle = (effectAngle - 60f * Time.DeltaTime) % 360f;
        maxRewardEffect.Transform.LocalEulerAngles = new Vector3(0f, 0f, effectAngle);
    }

    void ShowCaption()
    {
        if (Localization.CurrentLanguage == Localization.English)
            openNumText.Content = string.Format("You can also open treasure chests {0}/{1} times", openNum, openTotal);
        else if (Localization.CurrentLanguage == Localization.Chinese)
            openNumText.Content = string.Format("还可开启{0}/{1}次宝箱", openNum, openTotal);
    }

    public void ClearRewards()
    {
        // Takes back the icons still listed from the last visit, such as those in flight when the
        // room was closed.
        for (int i = 0; i < rewardObjs.Count; i++)
        {
            rewardObjs[i].Transform.SetParent(pool, false);
            poolRewards.Add(rewardObjs[i]);
        }
        rewardObjs.Clear();
    }

    /// <summary>A key opens <paramref name="item"/>: the grand prize when its turn has come, else a draw from the table.</summary>
    public void RandomReward(ChestItem item)
    {
        // openNum is compared before UseKey lowers it, so the keys of the third batch arrive here
        // with 3, 2 and 1, and exactly one of them matches openMaxId.
        if (adNum == 2 && openMaxId == openNum && maxRewards.Length > 0)
        {
            GameDatas.commonUI?.PlaySound(GameAudioType.GameUnlock, false);
            UseKey();
            var prize = maxRewards[maxRewardId];
            item.OpenChest(prize.rewardType, prize.rewardNum);
            return;
        }
        int total = adNum < probabilityTotals.Length ? probabilityTotals[adNum] : 0;
        // Weighted draw: r is lowered by each row's weight until it falls inside one. With weights
        // 5, 3 and 2 the total is 10; an r of 6 passes the first row, becomes 1, and selects the
        // second because 1 is below 3.
        int r = Rng.Range(0, total);
        foreach (var row in rewards)
        {
            int weight = row.Weight(adNum);
            if (weight <= 0) continue;
            if (r < weight)
            {
                UseKey();
                item.OpenChest(row.rewardType, row.rewardNum);
                return;
            }
            r -= weight;
        }
        Log.Error($"chest room: batch {adNum} has no reward to draw; the key is kept");
    }

    void UseKey()
    {
        openNum--;
        openningNum++;
        UpdateOpenNum();
    }

    /// <summary>Makes the icons of a reward under <paramref name="parent"/> and sends them to their counter.</summary>
    public void CreateReward(TaskRewardType rewardType, int rewardNum, Transform parent)
    {
        var sprite = GameDatas.commonUI?.RewardSprite(rewardType);
        var target = (rewardType == TaskRewardType.Coin ? coinTarget : ticketTarget).Position;
        // VIP hours have no counter in the room: the chest's display shows them and nothing flies.
        int count = rewardType == TaskRewardType.VIP ? 0 : rewardNum;
        var flight = new List<Image>(count);
        for (int i = 0; i < count; i++)
        {
            Image icon;
            if (poolRewards.Count > 0)
            {
                icon = poolRewards[0];
                poolRewards.RemoveAt(0);
            }
            else icon = Templates.Instantiate(rewardPrefab).GetComponent<Image>()!;
            icon.Transform.SetParent(parent, false);
            icon.Transform.SetSiblingIndex(i);
            icon.Sprite = sprite;
            icon.SetNativeSize();
            icon.RectTransform.AnchoredPosition = i == 0
                ? Vector2.Zero
                : new Vector2((UiRng.Value - 0.5f) * 96f, (UiRng.Value - 0.5f) * 32f);
            rewardObjs.Add(icon);
            flight.Add(icon);
        }
        // Started even for an empty flight: a VIP reward still needs the routine to lower
        // openningNum, or the room would not close by itself.
        StartRoutine(GetReward(flight, target, rewardType));
    }

    IEnumerator GetReward(List<Image> flight, Vector3 target, TaskRewardType rewardType)
    {
        yield return flyDelay;
        int step = flight.Count < 10 ? 1 : flight.Count / 10;
        // Icons from index k up are flying and those below it wait. With 25 icons the step is 2,
        // so k goes 25, 23 and so on down to 1 and 0, in 13 releases at least 0.05 seconds apart
        // on average.
        int k = flight.Count;
        float timer = 0f;
        // Speeds are canvas units; the canvas is scaled to the window.
        float scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        while (flight.Count > 0)
        {
            if (k > 0)
            {
                timer += Time.DeltaTime;
                if (timer >= ReleaseEvery)
                {
                    k = Math.Max(0, k - step);
                    timer -= ReleaseEvery;
                }
            }
            float reach = FlySpeed * Time.DeltaTime * scale;
            bool landed = false;
            // Walking down from the end lets RemoveAt drop a landed icon without shifting those
            // still to be visited, and the waiting icons below k keep their indexes.
            for (int i = flight.Count - 1; i >= k && i < flight.Count; i--)
            {
                var icon = flight[i];
                var position = icon.Transform.Position;
                var toTarget = target - position;
                float distance = toTarget.Length();
                // An icon within one frame's travel lands instead of overshooting. The test also
                // catches a distance of 0, which would otherwise be a divisor below.
                if (distance <= reach)
                {
                    Land(rewardType);
                    rewardObjs.Remove(icon);
                    icon.Transform.SetParent(pool, false);
                    poolRewards.Add(icon);
                    flight.RemoveAt(i);
                    landed = true;
                }
                else icon.Transform.Position = position + toTarget / distance * reach;
            }
            if (landed) GameDatas.commonUI?.PlaySound(GameAudioType.Coin, false);
            if (flight.Count == 0) break;
            yield return null;
        }
        openningNum--;
        if (openNum == 0 && openningNum == 0 && adNum == 2) Close();
    }

    void Land(TaskRewardType rewardType)
    {
        if (rewardType == TaskRewardType.Coin)
        {
            coinNum++;
            coinText.Content = coinNum.ToString();
        }
        else
        {
            ticketNum++;
            ticketText.Content = ticketNum.ToString();
        }
    }

    public void UpdateOpenNum()
    {
        // With no keys left and an advert still to offer, the button replaces the caption. In the
        // third batch the caption stays, down to 0/9.
        if (openNum <= 0 && adNum != 2)
        {
            openNumText.GameObject.SetActive(false);
            adBtn.GameObject.SetActive(true);
            return;
        }
        openNumText.GameObject.SetActive(true);
        ShowCaption();
        adBtn.GameObject.SetActive(false);
    }

    void ClickAd()
    {
        GameDatas.commonUI?.PlayClick();
        AdSdkController.Instance.ShowReward(() =>
        {
            // Keys are granted only while they are on offer: a second report of one advert, or a
            // report after the room closed, grants nothing.
            if (!GameObject.ActiveInHierarchy || adNum >= MAX_AD_NUM || openNum > 0) return;
            InterfaceController.SeeAds();
            // adNum changes before UpdateOpenNum, which reads it to choose between button and
            // caption. The caption then shows 3/6 after the first advert and 3/9 after the second.
            adNum++;
            openNum += 3;
            openTotal += 3;
            UpdateOpenNum();
        });
    }

    public void Close()
    {
        // Hiding the room first runs OnDisable, so its pause count is given back before the win
        // panel opens.
        GameObject.SetActive(false);
        GameDatas.commonUI?.gameWin.ShowFrom(nextAction, addCoinAction, 10, startExp);
    }
}
