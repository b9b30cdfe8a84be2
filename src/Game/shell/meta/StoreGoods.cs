using System.Numerics;
using System.Text.Json.Serialization;
using Engine;
using Engine.UI;

/// <summary>
/// One entry of the goods store: a reward of a shell reward kind, paid in coins or in rewarded
/// adverts, optionally limited per day; its counters live in the store save string.
/// </summary>
public sealed class StoreGoods
{
    [JsonIgnore] public Button button = null!;
    [JsonIgnore] public Text payText = null!;
    [JsonIgnore] public Image payImage = null!;
    [JsonIgnore] public Text? buyText;
    [JsonIgnore] public GameObject? lockImage;

    public TaskRewardType rewardType;
    public int rewardValue;
    /// <summary>Above 0 for goods paid in coins; 0 for goods paid in adverts.</summary>
    public int payCoin;
    public int payAd;
    /// <summary>Purchases allowed a day; 0 or less for no limit.</summary>
    public int buyInDay;
    /// <summary>Ad goods: count every advert watched anywhere, not only those watched for this entry.</summary>
    public bool useAdCount;

    [JsonIgnore] public long adCount;
    [JsonIgnore] public int buyCount;

    [JsonIgnore] public int BuyCount => buyCount;
    [JsonIgnore] public bool IsAdGoods => payCoin <= 0;

    static long LifetimeAds => GameDatas.allTaskProgress.adsCount;

    public bool ChkBuy()
    {
        if (buyInDay > 0 && buyCount >= buyInDay)
        {
            ShellToast.Show(Localization.Pick("The number of purchases for this product today has been exhausted", "该商品今日购买次数已用完"));
            return false;
        }
        if (GameDatas.coin < payCoin)
        {
            ShellToast.Show(Localization.Pick("Insufficient gold coin balance", "金币余额不足"));
            return false;
        }
        return true;
    }

    /// <summary>Buys the entry; an ad entry whose adverts are not yet all watched asks for one more first.</summary>
    public void Buy()
    {
        if (!IsAdGoods)
        {
            GameDatas.GetReward(rewardType, rewardValue);
            GameDatas.Coin = GameDatas.coin - payCoin;
            buyCount++;
            Bought();
            return;
        }
        if (useAdCount && LifetimeAds - adCount >= payAd)
        {
            GameDatas.GetReward(rewardType, rewardValue);
            adCount = LifetimeAds;
            buyCount++;
            Bought();
            return;
        }
        AdSdkController.Instance.ShowReward(AdWatched);
    }

    void AdWatched()
    {
        InterfaceController.SeeAds();
        if (useAdCount)
        {
            if (LifetimeAds - adCount < payAd)
            {
                Paid();
                return;
            }
            GameDatas.GetReward(rewardType, rewardValue);
            adCount = LifetimeAds;
            buyCount++;
        }
        else
        {
            adCount++;
            if (adCount < payAd)
            {
                Paid();
                return;
            }
            GameDatas.GetReward(rewardType, rewardValue);
            adCount = 0;
            buyCount++;
        }
        Bought();
        Paid();
    }

    /// <summary>
    /// The advert counted for every entry that counts all adverts, and may have bought VIP time:
    /// the whole store is shown again, not only this entry.
    /// </summary>
    void Paid()
    {
        Refresh();
        StoreWindows.store?.AdvertPaid();
    }

    void Bought()
    {
        ShellToast.Show(Localization.Pick("Purchase successful", "购买成功"));
        MenuSound.Play(GameAudioType.GetCoin);
        Refresh();
    }

    /// <summary>The row: purchases left today, the lock when they are used up, the advert progress.</summary>
    public void Refresh()
    {
        if (buyInDay > 0)
        {
            if (buyText != null) buyText.Content = (buyInDay - buyCount) + "/" + buyInDay;
            bool used = buyCount >= buyInDay;
            lockImage?.SetActive(used);
            if (button.TargetGraphic != null) button.TargetGraphic.RaycastTarget = !used;
        }
        if (IsAdGoods && useAdCount)
        {
            long seen = LifetimeAds - adCount;
            var at = payText.Transform.LocalPosition;
            if (seen < payAd)
            {
                payImage.GameObject.SetActive(true);
                payText.Transform.LocalPosition = new Vector3(32f, at.Y, 0f);
                payText.Content = seen + "/" + payAd;
            }
            else
            {
                payImage.GameObject.SetActive(false);
                payText.Transform.LocalPosition = new Vector3(0f, at.Y, 0f);
                payText.Content = Localization.Pick("Claim", "领取");
            }
        }
    }

    /// <summary>
    /// Reads the entry's part of the store save string. Both counters start at 0; a pair whose
    /// number is damaged keeps that counter at 0 and the other pairs are still read.
    /// </summary>
    public void Load(string? part)
    {
        adCount = 0;
        buyCount = 0;
        if (string.IsNullOrEmpty(part)) return;
        string[] p = part.Split(',');
        for (int i = 0; i + 1 < p.Length; i += 2)
        {
            switch (p[i])
            {
                case "ADCount": adCount = SavedNumber.ToCount(p[i + 1], 0); break;
                case "BuyCount": buyCount = SavedNumber.ToCount32(p[i + 1], 0); break;
            }
        }
    }

    public string ToDatas() => "ADCount," + SavedNumber.Text(adCount) + ",BuyCount," + SavedNumber.Text(buyCount);
}
