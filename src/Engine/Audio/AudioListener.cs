namespace Engine.Audio;

/// <summary>The volume of everything heard, on top of each source's own volume.</summary>
public static class AudioListener
{
    static float volume = 1f;

    /// <summary>0..1; applied to the output device at once.</summary>
    public static float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            AudioSystem.Current?.Device.SetMasterVolume(volume);
        }
    }

    internal static void Reset() => volume = 1f;
}
