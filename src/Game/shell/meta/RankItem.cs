using Engine;
using Engine.UI;

/// <summary>One leaderboard row: the rank as a medal or a number, the avatar, the name and the level.</summary>
public sealed class RankItem : Behaviour
{
    public RankData? data;
    public Image rankImage = null!;
    public Text rankText = null!;
    public Image icon = null!;
    public Text userName = null!;
    public Text userLevel = null!;

    public void Init(RankData? data)
    {
        this.data = data;
        if (data == null)
        {
            rankImage.GameObject.SetActive(false);
            rankText.GameObject.SetActive(true);
            rankText.Content = "";
            userName.Content = "";
            userLevel.Content = "";
            return;
        }
        var menu = GameDatas.menuUI!;
        int rank = data.rank;
        bool medal = rank >= 1 && rank <= 3;
        rankImage.GameObject.SetActive(medal);
        rankText.GameObject.SetActive(!medal);
        if (medal) rankImage.Sprite = menu.rankMedalSprites[rank - 1];
        else rankText.Content = RankText(rank);
        if (data.userIcon >= 0 && data.userIcon < menu.userIconSprites.Length) icon.Sprite = menu.userIconSprites[data.userIcon];
        userName.Content = data.userName;
        userLevel.Content = Localization.Pick("Lv.", "等级") + data.userLevel;
    }

    /// <summary>Ranks 4 to 9 read with a leading zero; beyond the board the player is unranked.</summary>
    public static string RankText(int rank)
    {
        if (rank <= 0) return "null";
        if (rank > RankWindows.rankLength) return Localization.Pick("Unranked", "未上榜");
        if (rank < 10) return "0" + rank;
        return rank.ToString();
    }
}
