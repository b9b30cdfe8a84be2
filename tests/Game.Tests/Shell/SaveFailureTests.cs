/*
 * Blocks the path of prefs.json with a directory, so that saves fail, and checks that the player
 * gets one toast per run of failures while saving keeps retrying and succeeds once the path is
 * free.
 */
using Engine;

namespace Game.Tests.Shell;

public class SaveFailureTests
{
    static int Toasts(int from) => Log.Recent.Skip(from).Count(l => l.Contains("toast: Progress cannot be saved"));

    [Fact]
    public void The_player_is_told_once_that_progress_cannot_be_saved_and_saving_goes_on_trying()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        ShellBed.StartTimer();
        host.Advance(1.1f);
        string prefs = Path.Combine(host.DataFolder, "prefs.json");
        File.Delete(prefs);
        Directory.CreateDirectory(Path.Combine(prefs, "in the way"));
        int lines = Log.Recent.Count;

        GameDatas.Coin = GameDatas.coin + 10;
        host.Advance(5f); // five seconds of failing writes
        Assert.Equal(1, Toasts(lines));
        Assert.True(Prefs.IsSaveFailing);

        Directory.Delete(prefs, recursive: true);
        host.Advance(2f);
        Assert.False(Prefs.IsSaveFailing);
        Assert.Contains("\"Coin\":{\"t\":\"i\",\"v\":10}", File.ReadAllText(prefs));

        // This time prefs.json stays intact and only the .tmp path beside it is blocked, which is
        // enough to make a save fail.
        Directory.CreateDirectory(prefs + ".tmp/in the way"); // a new failure later in the run is told again
        GameDatas.Coin = GameDatas.coin + 10;
        host.Advance(3f);
        // Counted from the same mark as before, so 2 means one toast for each run of failures.
        Assert.Equal(2, Toasts(lines));
    }
}
