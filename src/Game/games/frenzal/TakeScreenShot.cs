using Engine;
using Engine.Hosting;

namespace Frenzal;

/// <summary>
/// Developer screenshots (with --dev): G saves the game view, H the same under the "high" name.
/// Files go to the data folder, named by the app, the size and the preference "number", so a
/// series of shots can be told apart by setting that number.
/// </summary>
public sealed class TakeScreenShot : Behaviour
{
    public const string NumberKey = "number";

    bool developer;

    protected override void Awake() => developer = Application.Options.Has("dev");

    protected override void Update()
    {
        if (!developer || Application.IsHeadless) return;
        if (Input.GetKeyDown(Key.G)) Save(false);
        else if (Input.GetKeyDown(Key.H)) Save(true);
    }

    /// <summary>The file name for a shot of the given size.</summary>
    public static string FileName(bool high, int width, int height) =>
        $"{WindowHost.Title.Replace(" ", "")}{(high ? "_HIGH_ScreenShot-" : "_ScreenShot-")}{width}X{height}-{Prefs.GetInt(NumberKey, 0)}.png";

    void Save(bool high)
    {
        // The window host captures the game view at its own size; the name says the size saved.
        string path = Path.Combine(Application.DataFolder, FileName(high, Screen.Width, Screen.Height));
        WindowHost.RequestScreenshot(path);
        Log.Info($"screenshot saved to {path}");
    }
}
