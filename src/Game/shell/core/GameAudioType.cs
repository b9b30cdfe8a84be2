/// <summary>The shell's sounds, indexed into the shared UI container's clips.</summary>
public enum GameAudioType
{
    Click = 0,
    Close = 1,
    NoClick = 2,
    TaskClear = 3,
    GameUnlock = 4,
    Win = 5,
    GetCoin = 6,
    Coin = 7,
}
