/// <summary>Hears of the progress events that move task counters.</summary>
public interface TaskUpdateInterface
{
    void NewDay();
    void GetCoin(int value);
    void ClearLevelFirst();
    void ClearLevel();
    void SeeAds();
    void OpenChest();
    void GetSilverMedal();
    void GetGoldMedal();
    void Signed(int multiple);
}
