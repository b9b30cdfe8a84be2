/// <summary>The kind of a reward granted through <see cref="GameDatas.GetReward"/>.</summary>
public enum TaskRewardType
{
    Coin = 0,
    /// <summary>Tickets, which unlock level groups.</summary>
    UnlockLevel = 1,
    /// <summary>Hours of VIP time.</summary>
    VIP = 2,
}
