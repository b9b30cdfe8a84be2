/// <summary>One leaderboard entry; its level follows from its experience, at most 999.</summary>
public sealed class RankData
{
    public int userID;
    /// <summary>1-based; 0 or less is unranked.</summary>
    public int rank;
    public string userName;
    public int userIcon;
    public int userLevel;
    public int userExp;

    public RankData(int rank, int id, string name, int icon, int exp)
    {
        this.rank = rank;
        userID = id;
        userName = name;
        userIcon = icon;
        userExp = exp;
        userLevel = Math.Min(UserDatas.ExpToLevel(exp).level, UserDatas.MaxLevel);
    }
}
