/// <summary>One row of the chest room's reward table: a reward and its weight in each batch of keys.</summary>
public sealed class ChestProbability
{
    public TaskRewardType rewardType;
    public int rewardNum;
    /// <summary>Weight for the first three keys, the three of the first advert, the three of the second.</summary>
    public int[] probabilitys = new int[3];

    public int Weight(int batch) => batch >= 0 && batch < probabilitys.Length ? probabilitys[batch] : 0;
}
