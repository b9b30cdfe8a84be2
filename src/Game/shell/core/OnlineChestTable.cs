using Engine;

/// <summary>The online chest's day chain (the resource "OnlineChestTable").</summary>
public sealed class OnlineChestTable
{
    public OnlineChestData[] chestDatas = Array.Empty<OnlineChestData>();

    /// <summary>The shipped chain; a chain the countdown cannot show or that pays nothing is a data error.</summary>
    public static OnlineChestData[] Load()
    {
        var table = Resources.Load<OnlineChestTable>("OnlineChestTable")
            ?? throw new InvalidDataException("the table \"OnlineChestTable\" is missing or damaged");
        var chain = table.chestDatas ?? Array.Empty<OnlineChestData>();
        if (chain.Length == 0) throw new InvalidDataException("OnlineChestTable has no chest");
        foreach (var chest in chain)
        {
            if (chest.waitTime < 1 || chest.waitTime >= OnlineChest.MaxWait)
                throw new InvalidDataException($"OnlineChestTable: a wait of {chest.waitTime} s is not between 1 s and the countdown's 99:59");
            if (chest.rewardNum <= 0 || chest.adMultiple < 1)
                throw new InvalidDataException("OnlineChestTable: a chest pays nothing");
        }
        return chain;
    }
}
