namespace Framework;

/// <summary>Creates the copy's audio controller with the game's audio settings on the start-up object.</summary>
public abstract class AudioControllerInitModuleBase<TCopy, TController> : InitModuleBase<TCopy>
    where TCopy : IFrameworkCopy
    where TController : AudioControllerBase<TCopy>, new()
{
    public AudioSettingsBase? audioSettings;
    /// <summary>Starts a random music clip after start-up, in the copies that have the flag.</summary>
    public bool playRandomMusik = true;

    protected AudioControllerInitModuleBase() => moduleName = "Audio Controller";

    public override void CreateComponent(InitialiserBase<TCopy> initialiser)
    {
        var controller = new TController();
        controller.Init(audioSettings, initialiser.GameObject);
        if (TCopy.Options.ModuleStartsRandomMusic && playRandomMusik) AudioControllerBase<TCopy>.PlayRandomMusic();
    }
}
