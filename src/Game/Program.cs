using Engine;
using Engine.Hosting;

/// <summary>The app's entry point: the window host with the app's content.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new LaunchOptions(args);
        // The window host checks the folder before anything opens.
        string dataFolder = options.Has("data-dir") ? options.Get("data-dir") ?? "" : Application.DefaultDataFolder();
        return WindowHost.Run(new HostSettings
        {
            DataFolder = dataFolder,
            Args = args,
            Headless = false,
            RegisterContent = GameApp.RegisterContent,
        });
    }
}
