/// <summary>One chest of the online chest's day chain.</summary>
public sealed class OnlineChestData
{
    /// <summary>Seconds of play before this chest can be opened; below 6000 so the countdown fits mm:ss.</summary>
    public int waitTime;
    public TaskRewardType rewardType;
    public int rewardNum;
    /// <summary>The amount is multiplied by this when the player takes the advert.</summary>
    public int adMultiple = 2;
}
