using Engine;
using Engine.Hosting;

/// <summary>The app's entry point: the window host with the app's content.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new LaunchOptions(args);
        string dataFolder = Path.GetFullPath(options.Get("data-dir", Application.DefaultDataFolder()));
        return WindowHost.Run(new HostSettings
        {
            DataFolder = dataFolder,
            Args = args,
            Headless = false,
            RegisterContent = GameApp.RegisterContent,
        });
    }
}
