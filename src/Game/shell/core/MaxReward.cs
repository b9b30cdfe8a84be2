/// <summary>One grand prize of the chest room, with its picture in each language.</summary>
public sealed class MaxReward
{
    public TaskRewardType rewardType;
    public int rewardNum;
    /// <summary>Anchored x of the prize picture.</summary>
    public float posX;
    public float scale = 1f;
    /// <summary>Sprite name of the picture shown with Chinese texts.</summary>
    public string sprite = "";
    /// <summary>Sprite name of the picture shown with English texts.</summary>
    public string englishSrpite = "";
}
