using Engine;

namespace Game.Tests.Menu;

public class MenuBootTests
{
    [Fact]
    public void A_cold_start_runs_the_loading_bar_for_about_one_point_eight_seconds_then_the_game_menu()
    {
        using var bed = MenuBed.Boot();
        var menu = bed.Menu;
        Assert.True(menu.Loading.ActiveSelf);
        Assert.False(menu.gameMenu.GameObject.ActiveSelf);
        float start = Time.TimeSinceStart;
        bed.Host.RunUntil(() => menu.gameMenu.GameObject.ActiveSelf, 5f);
        float took = Time.TimeSinceStart - start;
        Assert.InRange(took, 1.8f, 1.9f);
        Assert.False(menu.Loading.ActiveSelf);
        Assert.True(GameDatas.isGameLoading);
    }
}
