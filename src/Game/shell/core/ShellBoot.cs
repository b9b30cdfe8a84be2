using Engine;

/// <summary>
/// The shell's first boot in a process: the profile, the catalogue, the sign-in and task tables
/// and the persisted state, in that order. The menu controller calls it each time it is
/// created; only the first call does the work.
/// </summary>
public static class ShellBoot
{
    public const string DefaultFeaturedGame = "Glumvane";

    public static bool IsBooted => GameDatas.gamesManager != null;

    public static void EnsureBooted()
    {
        if (IsBooted) return;
        GameDatas.user = new UserDatas();
        var games = GameDatabase.LoadCatalogue(Application.Options.Get("game", DefaultFeaturedGame));
        games.Init();
        GameDatas.gamesManager = games;
        GameDatas.signDatas = LoadTable<SignDatabase>("SignDatabase");
        GameDatas.taskSystem = LoadTable<TaskDatabase>("TaskDatabase");
        GameDatas.Init();
    }

    static T LoadTable<T>(string name) where T : class =>
        Resources.Load<T>(name) ?? throw new InvalidDataException($"the table \"{name}\" is missing or damaged");
}
