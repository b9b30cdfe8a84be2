namespace Framework;

/// <summary>
/// The per-copy differences of the framework, one value per difference. Everything not listed
/// here behaves alike in every copy.
/// </summary>
public sealed class CopyOptions
{
    /// <summary>The game's name: its scene, its catalogue entry and the prefix of its saved values.</summary>
    public required string GameName { get; init; }

    // ---- start-up -------------------------------------------------------------------------

    /// <summary>The audio start-up module starts a random music clip when its flag asks for it.</summary>
    public bool ModuleStartsRandomMusic { get; init; }

    /// <summary>The start-up component stays on its object after start-up instead of removing itself.</summary>
    public bool InitialiserStays { get; init; }

    /// <summary>The initialisable-asset module writes each asset's name to the log before initialising it.</summary>
    public bool LogsInitialisedAssets { get; init; }

    // ---- audio ----------------------------------------------------------------------------

    /// <summary>A second audio start-up while a controller is published is refused (the game clears it on leaving).</summary>
    public bool RefusesSecondAudioInit { get; init; }

    /// <summary>Sounds play at the shell's sound volume whatever volume the caller asks for.</summary>
    public bool PlaySoundIgnoresVolume { get; init; }

    /// <summary>Sounds and music play only while the settings asset's audio and music flags are on.</summary>
    public bool PlayFollowsSettingsFlags { get; init; }

    /// <summary>
    /// Whether the settings panel shows its sound and vibration toggles comes from the settings
    /// asset's flags rather than from the controller and settings being there.
    /// </summary>
    public bool ModulesFollowSettingsFlags { get; init; }

    /// <summary>A random music start with no music clip is a designer error here (logged), elsewhere it is quietly skipped.</summary>
    public bool RandomMusicNeedsClips { get; init; }

    /// <summary>The settings panel's volume reads the music volume instead of the sound volume.</summary>
    public bool VolumeReadsMusic { get; init; }

    /// <summary>A sound-volume notification also reaches every custom source, not only the handed-out ones.</summary>
    public bool UpdatesEveryCustomSource { get; init; }

    /// <summary>
    /// Called after the copy's sound volume changed (a setting or a notification): null for the
    /// shell's stored volume, else the volume applied. The game's own sound controllers follow it.
    /// </summary>
    public Action<float?>? AfterSoundVolumeChange { get; init; }

    // ---- settings panel -------------------------------------------------------------------

    /// <summary>The panel's show and hide routines wait for the last button's tween before they end.</summary>
    public bool PanelWaitsForLastTween { get; init; } = true;

    /// <summary>A link button press plays the game's button sound.</summary>
    public bool LinkPressClicks { get; init; }

    /// <summary>A toggle press plays the game's button sound.</summary>
    public bool TogglePressClicks { get; init; }

    // ---- store ----------------------------------------------------------------------------

    /// <summary>The skin store of the copy; null for the copies that have none.</summary>
    public StoreOptions? Store { get; init; }
}

/// <summary>The per-copy differences of the skin store.</summary>
public sealed class StoreOptions
{
    /// <summary>The save file's name in the app's data folder.</summary>
    public required string SaveFileName { get; init; }

    /// <summary>How the store's product ids map onto the shell's skin table.</summary>
    public required ShellSkinMapping ShellMapping { get; init; }

    /// <summary>The database logs its start-up.</summary>
    public bool LogsDatabaseInit { get; init; }

    /// <summary>The store saves on every scene change reported by the copy's scene loader.</summary>
    public bool SavesOnSceneChange { get; init; }

    /// <summary>How the error about a database without default products begins ("[Store Module]" or "[Store Module]:").</summary>
    public string NoDefaultsLogPrefix { get; init; } = "[Store Module]";

    /// <summary>A tab press plays the game's button sound before it reaches the screen.</summary>
    public bool TabPressClicks { get; init; }

    /// <summary>A cell press selects and applies its unlocked product itself (else the game's screen handles the press).</summary>
    public bool CellPressSelects { get; init; }

    /// <summary>A placeholder product's cell is tinted with the cell's dummy colour.</summary>
    public bool TintsDummyCells { get; init; }
}
