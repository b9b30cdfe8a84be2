/// <summary>The reward of one day of the sign-in cycle.</summary>
public sealed class SignReward
{
    public TaskRewardType rewardType;
    public int rewardNum;
}
