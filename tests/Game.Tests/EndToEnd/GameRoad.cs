using System.Text;
using SkiaSharp;

namespace Game.Tests.EndToEnd;

/// <summary>The script steps and shot checks that every game's window road shares.</summary>
static class GameRoad
{
    const string Grid = "Menu/LevelMenu/Scroll/Viewport/Content";

    /// <summary>
    /// From a cold boot with the game on the menu's card: past the loading bar and the day's
    /// sign-in window, the card, the first group, and its level 1 clicked.
    /// </summary>
    public static StringBuilder ToFirstLevel(this StringBuilder script)
    {
        script.AppendLine("waitfor Menu/SignWindows/Window/Close 20");
        script.AppendLine("seconds 1");
        script.AppendLine("click Menu/SignWindows/Window/Close");
        script.AppendLine("seconds 1");
        script.AppendLine("click Menu/GameMenu/GameContent/GameItem");
        script.AppendLine($"waitfor {Grid}/LevelTypeItem 10");
        script.AppendLine("seconds 1.2");
        script.AppendLine($"click {Grid}/LevelTypeItem");
        script.AppendLine($"waitfor {Grid}/LevelItem 10");
        script.AppendLine("seconds 1.5");
        script.AppendLine($"click {Grid}/LevelItem");
        return script;
    }

    /// <summary>
    /// From a won level: the win panel shot, a pause while its coins and advert offer show and the
    /// next link fades in, the next link clicked, and the next level shot.
    /// </summary>
    public static StringBuilder WinToNextLevel(this StringBuilder script, int winWait = 10, int offerPause = 5)
    {
        script.AppendLine($"waitfor CommonUI/GameWin {winWait}");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot win.png");
        script.AppendLine($"seconds {offerPause}");
        script.AppendLine("click CommonUI/GameWin/NextBtn");
        script.AppendLine("seconds 1.5");
        script.AppendLine("shot level2.png");
        return script;
    }

    /// <summary>Distinct coarse colours on a sparse grid of the shot: a blank or one-colour frame has few.</summary>
    public static int CoarseColours(SKBitmap shot)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < shot.Height; y += 16)
            for (int x = 0; x < shot.Width; x += 16)
            {
                var p = shot.GetPixel(x, y);
                seen.Add((p.Red >> 5) << 6 | (p.Green >> 5) << 3 | (p.Blue >> 5));
            }
        return seen.Count;
    }
}
