/// <summary>What a task counts. The values are bits, so that one event can name several types.</summary>
[Flags]
public enum TaskType
{
    Sign = 0,
    ClearLevelNum = 1,
    GetCoin = 2,
    WinLevelNum = 4,
    OpenChest = 8,
    SeeAds = 16,
    AllMedalNum = 32,
    SilverMedalNum = 64,
    GoldMedalNum = 128,
    PlayingTime = 256,
}
