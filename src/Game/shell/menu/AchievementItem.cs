using Engine;
using Engine.UI;

/// <summary>One card of the statistics carousel: a game's name, icon, medal slots and totals.</summary>
public sealed class AchievementItem : Behaviour
{
    public Text gameName = null!;
    public Image icon = null!;
    public Image[] medals = Array.Empty<Image>();
    public Text data = null!;

    public void Init(SmallGameDatas game)
    {
        gameName.Content = game.ShowName;
        icon.Sprite = Sprites.Get(game.icon);
        int flags = game.GetMedalFlag();
        var menu = GameDatas.menuUI!;
        int groups = game.baseLevelItems.Length + game.extendLevelItems.Length;
        for (int i = 0; i < medals.Length; i++)
        {
            // A slot stands for a group; a game with fewer groups shows fewer slots.
            medals[i].GameObject.SetActive(i < groups);
            bool got = (flags & (1 << i)) != 0;
            // An earned medal is the one the group's grid shows (by medal type and group id), so a
            // gold group reads gold here too; an empty slot is the slot's own.
            int k = got && i < groups ? GotMedalIndex(game, i) : i;
            var table = got ? menu.gotMedalSprites : menu.loseMedalSprites;
            if (k < table.Length) medals[i].Sprite = table[k];
            medals[i].Material = got && i < menu.medalMaterials.Length ? menu.medalMaterials[i] : null;
        }
        data.Content = Localization.CurrentLanguage == Localization.English
            ? string.Format("Levels won: {0}\nTotal time: {1}", game.winLevelNum, EnglishPlayTime(game.playTime))
            : string.Format("通关数：{0}关\n总时长：{1}", game.winLevelNum, game.PlayTime);
    }

    /// <summary>The earned-medal entry of slot i: base groups first, then extend groups.</summary>
    static int GotMedalIndex(SmallGameDatas game, int slot)
    {
        int b = game.baseLevelItems.Length;
        var group = slot < b ? game.baseLevelItems[slot] : game.extendLevelItems[slot - b];
        return group.medalType == LevelMedalType.None ? slot : GameLevelMenu.MedalSpriteIndex(group);
    }

    /// <summary>The time played in English, by the same rules as the Chinese text.</summary>
    public static string EnglishPlayTime(long seconds)
    {
        long h = seconds / 3600, m = seconds / 60 % 60, s = seconds % 60;
        if (seconds >= 3600) return m >= 1 ? $"{h} h {m} min" : $"{h} h";
        if (m >= 1) return s >= 1 ? $"{m} min {s} s" : $"{m} min";
        return $"{s} s";
    }
}
