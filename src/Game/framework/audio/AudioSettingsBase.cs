using Engine.Audio;

namespace Framework;

/// <summary>
/// A game's audio settings asset: its music, its named clips and vibration lengths (in the
/// copy's own record types) and the three module switches.
/// </summary>
public abstract class AudioSettingsBase
{
    public AudioClip?[]? musicAudioClips;
    public bool isMusicEnabled = true;
    public bool isAudioEnabled = true;
    public bool isVibrationEnabled = true;

    /// <summary>The game's button click, which the settings panel and the store tabs play; null when the game has none.</summary>
    public virtual AudioClip? ButtonSound => null;
}
