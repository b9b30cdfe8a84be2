using System.Text;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The helix-tower road in the real window: from the menu's game card to the first group's
/// first level, held down with the pointer in two presses to the bottom of the tower, the win
/// panel and on to level 2.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DrellupE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const int Width = 540, Height = 960;

    [WindowFact]
    public void From_the_game_card_holding_smashes_level_one_to_the_bottom_and_level_two_follows()
    {
        var script = new StringBuilder();
        script.ToFirstLevel();
        script.AppendLine("waitfor Canvas/menuPanel/Hint 20");
        script.AppendLine("frames 40");
        script.AppendLine("shot level.png");
        // A short hold smashes a few platforms; the ball rests on the next one.
        script.AppendLine("drag 270 520 270 521 10");
        script.AppendLine("frames 20");
        script.AppendLine("shot smash.png");
        script.AppendLine("drag 270 520 270 521 150");
        script.AppendLine("waitfor CommonUI/GameWin 30");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot win.png");
        script.AppendLine("seconds 4");
        script.AppendLine("click CommonUI/GameWin/NextBtn");
        script.AppendLine("waitfor Canvas/menuPanel/Hint 20");
        script.AppendLine("seconds 1");
        script.AppendLine("shot level2.png");
        script.AppendLine("quit");

        using var run = runner.Run(script.ToString(), TimeSpan.FromSeconds(120), "--game", "Drellup", "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);

        foreach (var name in new[] { "level.png", "smash.png", "win.png", "level2.png" })
        {
            using var shot = run.Shot(name);
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            Assert.True(GameRoad.CoarseColours(shot) > 12, $"{name} looks blank");
        }

        // The progress bar is hidden on the start overlay and shows its fill after the first hold.
        using (var before = run.Shot("level.png"))
        using (var during = run.Shot("smash.png"))
        {
            int changed = 0;
            for (int x = 150; x < 390; x += 8)
            {
                var a = before.GetPixel(x, 99);
                var b = during.GetPixel(x, 99);
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 60) changed++;
            }
            Assert.True(changed > 5, "the progress bar did not appear after the first hold");
        }
    }
}
