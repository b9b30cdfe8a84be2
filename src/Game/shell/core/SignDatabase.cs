using Engine;

/// <summary>The sign-in cycle (the resource "SignDatabase"): one reward per day of the cycle.</summary>
public sealed class SignDatabase
{
    public SignReward[] signRewards = Array.Empty<SignReward>();

    static readonly SignReward Nothing = new();

    /// <summary>The reward of the next sign-in: the entry the lifetime streak has reached in the cycle.</summary>
    public SignReward GetTodaySignReward()
    {
        if (signRewards == null || signRewards.Length == 0)
        {
            Log.Error("the sign-in table \"SignDatabase\" has no rewards");
            return Nothing;
        }
        int streak = GameDatas.allTaskProgress?.signDay ?? 0;
        return signRewards[streak % signRewards.Length];
    }
}
