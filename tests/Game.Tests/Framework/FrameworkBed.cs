using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.UI;
using Framework;

namespace Game.Tests.Framework;

/// <summary>A bare headless host with the shell's settings in place and a template to pool.</summary>
internal static class FrameworkBed
{
    public const string Scene = "FrameworkTest";
    public const string Probe = "Probe";

    /// <summary>A clip long enough to play through any test.</summary>
    public static readonly AudioClip LongClip = Synth.Silence("long", 30f);

    public static HeadlessHost Boot(string? dataFolder = null)
    {
        var host = HeadlessHost.Boot(scene: Scene, registerContent: () =>
        {
            SceneManager.Register(Scene, () => { });
            Templates.Register(Probe, () => GameObject.Create<RectTransform>(Probe));
        }, args: new[] { "--lang", "English" }, dataFolder: dataFolder);
        GameDatas.soundVolume = 1f;
        GameDatas.musicVolume = 1f;
        GameDatas.vibrationEnable = true;
        Log.Recent.Clear();
        return host;
    }

    /// <summary>A start-up object with the copy's audio controller over these settings.</summary>
    public static ProbeAudio<TCopy> Audio<TCopy>(AudioSettingsBase? settings = null, AudioClip?[]? music = null) where TCopy : IFrameworkCopy
    {
        settings ??= new ProbeAudioSettings { button = LongClip };
        if (music != null) settings.musicAudioClips = music;
        var controller = new ProbeAudio<TCopy>();
        controller.Init(settings, new GameObject("Initialiser"));
        return controller;
    }

    public static bool Logged(string text) => Log.Recent.Exists(l => l.Contains(text, StringComparison.Ordinal));

    public static int CountLogged(string text) => Log.Recent.FindAll(l => l.Contains(text, StringComparison.Ordinal)).Count;
}
