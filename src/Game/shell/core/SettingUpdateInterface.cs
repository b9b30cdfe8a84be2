/// <summary>A sound controller that follows the shell's volumes.</summary>
public interface SettingUpdateInterface
{
    /// <summary>Apply the stored sound volume.</summary>
    void UpdateSoundVolume();
    /// <summary>Apply the stored music volume.</summary>
    void UpdateMusicVolume();
    /// <summary>Apply this sound volume instead of the stored one (a slider being dragged).</summary>
    void UpdateSoundVolume(float volume);
    /// <summary>Apply this music volume instead of the stored one.</summary>
    void UpdateMusicVolume(float volume);
}
