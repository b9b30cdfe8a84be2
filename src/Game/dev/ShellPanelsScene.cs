using System.Numerics;
using Engine;
using Engine.UI;
using static ShellUi;

/// <summary>
/// A developer scene: the shell's strip over an empty board and a button for each shell panel,
/// so every panel can be seen and played without a mini-game. It plays as a small game of its
/// own ("ShellPanels", with a skin table of balls and boards) whose win runs the real result flow.
/// </summary>
public static class ShellPanelsScene
{
    public const string Name = "ShellPanels";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        ShellBoot.EnsureBooted();
        var game = DevGame();
        var db = GameDatas.gamesManager;
        db.curGame = game;
        var group = game.baseLevelItems[0];
        db.curGameLevels = group;
        // Play on from the saved progress, as the level grid would start the next level: a level
        // cleared before is a replay, never a first clear.
        group.curLevel = Math.Min(group.clearLevel, group.levelObjs.Length - 1);
        group.isOldLevel = group.curLevel < group.clearLevel;
        db.curLevelType = LevelMenuType.BaseItemLevels;
        GameDatas.isGamePlaying = true;
        var ui = CommonUI.CreateOnce();

        var canvasGo = GameObject.Create<RectTransform>("Board");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvasGo.Transform;
        Picture(Fill("Background", root), "shell/dev_background");
        var board = canvasGo.AddComponent<ShellPanelsBoard>();
        board.table = Picture("Table", root, 0f, 60f, 900f, 1120f, "shell/demo/board_0");
        board.ball = Picture("Ball", root, 0f, 440f, 220f, 220f, "shell/demo/ball_0");
        board.level = Label("Level", root, 0f, 830f, 700f, 90f, 60f, Color.White);
        Outlined(board.level, DeepOutline, 4f);

        var buttons = Node("Buttons", root, 0f, -60f, 860f, 760f);
        board.Add(Dev(buttons, "Win", 0, "Win the level", "过关"), board.Win);
        board.Add(Dev(buttons, "Fail", 1, "Lose the level", "失败"), board.Fail);
        board.Add(Dev(buttons, "Chest", 2, "Chest room", "宝箱房"), board.Chest);
        board.Add(Dev(buttons, "Store", 3, "Skin store", "皮肤商店"), () => ui.skinStore.Show());
        board.Add(Dev(buttons, "Settings", 4, "Settings", "设置"), () => ui.gameSetting.GameObject.SetActive(true));
        board.Add(Dev(buttons, "ChestReady", 5, "Chest ready", "宝箱就绪"), board.ReadyOnlineChest);
        board.Add(Dev(buttons, "Toast", 6, "Toast", "提示"), () => ui.AddMessage(Localization.Pick("Purchase successful", "购买成功")));
        board.Add(Dev(buttons, "Coins", 7, "+1000 coins", "+1000 金币"), () => GameDatas.Coin = GameDatas.coin + 1000);
        board.Add(Dev(buttons, "Language", 8, "中文", "English"), board.SwitchLanguage);
        board.Add(Dev(buttons, "Strip", 9, "Slide buttons", "收放按钮"), board.ToggleSides);
    }

    static Button Dev(Transform parent, string name, int i, string english, string chinese)
    {
        float x = i % 2 == 0 ? -215f : 215f, y = 300f - i / 2 * 150f;
        return CaptionButton(name, parent, x, y, 410f, 124f, i < 3 ? "shell/btn_green" : "shell/btn_blue", english, chinese, 42f);
    }

    /// <summary>A game with one group of 20 levels and a skin table of 6 balls and 4 boards.</summary>
    static SmallGameDatas DevGame()
    {
        var levels = new string[20];
        for (int i = 0; i < levels.Length; i++) levels[i] = $"dev/shell/{i + 1:00}";
        var skins = new List<SkinData>();
        for (int i = 0; i < 6; i++) skins.Add(new SkinData { icon = $"shell/demo/ball_{i}", skinType = 0 });
        for (int i = 0; i < 4; i++) skins.Add(new SkinData { icon = $"shell/demo/board_{i}", skinType = 1 });
        var game = new SmallGameDatas
        {
            gameName = Name,
            itemName = "面板演示",
            EnglishName = "Shell panels",
            baseLevelItems = new[]
            {
                new SmallGameLevelDatas { levelName = "练习", EnglishName = "Practice", levelObjs = levels },
            },
            skinDatabase = new SkinDatabase
            {
                skinTypeNames = new[] { "小球", "棋盘" },
                skinTypeEnglishNames = new[] { "Balls", "Boards" },
                skins = skins.ToArray(),
                showSize = new Vector2(300f, 300f),
            },
        };
        game.Init(99, 0, 0);
        return game;
    }
}
