using Engine;

/// <summary>The chest room's designer data (the resource "ChestRoomTable"): its reward table and grand prizes.</summary>
public sealed class ChestRoomTable
{
    public ChestProbability[] rewards = Array.Empty<ChestProbability>();
    public MaxReward[] maxRewards = Array.Empty<MaxReward>();

    /// <summary>
    /// The shipped table. Every batch must be able to draw a row and there must be a grand prize;
    /// a table that breaks this is a data error that would leave chests empty, so it throws.
    /// </summary>
    public static ChestRoomTable Load()
    {
        var table = Resources.Load<ChestRoomTable>("ChestRoomTable")
            ?? throw new InvalidDataException("the table \"ChestRoomTable\" is missing or damaged");
        table.Validate();
        return table;
    }

    public void Validate()
    {
        rewards ??= Array.Empty<ChestProbability>();
        maxRewards ??= Array.Empty<MaxReward>();
        if (maxRewards.Length == 0) throw new InvalidDataException("ChestRoomTable has no grand prize");
        for (int batch = 0; batch < 3; batch++)
        {
            int total = 0;
            foreach (var row in rewards)
            {
                row.probabilitys ??= Array.Empty<int>();
                if (row.Weight(batch) < 0) throw new InvalidDataException($"ChestRoomTable: a negative weight in batch {batch}");
                if (row.rewardNum <= 0) throw new InvalidDataException("ChestRoomTable: a reward row pays nothing");
                total += row.Weight(batch);
            }
            if (total <= 0) throw new InvalidDataException($"ChestRoomTable: batch {batch} has no weight");
        }
    }
}
