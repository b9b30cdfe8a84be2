/// <summary>Hears of wallet changes (the menu's top bar).</summary>
public interface UserDatasUpdateInterface
{
    void UpdateCoin();
    void UpdateUnlockLevelNum();
    void UpdateVIPTime();
}
