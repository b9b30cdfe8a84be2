using Engine;

/// <summary>The shell's sounds as the menu plays them: through the shared container, when it exists.</summary>
public static class MenuSound
{
    public static void Play(GameAudioType type)
    {
        var ui = GameDatas.commonUI;
        if (EngineObject.Alive(ui)) ui!.PlaySound(type, false);
    }

    public static void Click() => Play(GameAudioType.Click);

    public static void Close() => Play(GameAudioType.Close);

    public static void NoClick() => Play(GameAudioType.NoClick);
}
