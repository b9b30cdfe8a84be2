using Engine;

// Placeholder until the shared UI container is built: only what the shell core calls.
public partial class CommonUI : Behaviour
{
    public void PlaySound(GameAudioType type, bool loop) { }

    public static void SetBackgroundMusicVolume(float volume) { }
}
