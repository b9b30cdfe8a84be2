/*
 * Builds the button strip in code under a given parent and returns its GameButtons component with
 * the button fields filled in. Build places three side tabs through SideTab, two round buttons,
 * and a chest button that carries its own OnlineChest component, fed with the caller's chest
 * chain. No click handlers are attached here; the components only receive the references.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ShellUi;

/// <summary>The button strip over the games: side tabs at the bottom edges, round buttons at the top corners.</summary>
public static class GameButtonsTemplate
{
    public static GameButtons Build(Transform parent, OnlineChestData[] chain)
    {
        var root = PanelRoot("GameButtons", parent);
        var strip = root.GameObject.AddComponent<GameButtons>();

        // Skip and Menu share the left edge: their centres are 200 apart and each tab is 160 tall,
        // so 40 units stay free between them.
        strip.nextBtn = SideTab("NextBtn", root, BottomLeft, new Vector2(0f, 0.5f), 400f, "shell/strip_next", "Skip", "跳过");
        strip.returnBtn = SideTab("ReturnBtn", root, BottomLeft, new Vector2(0f, 0.5f), 200f, "shell/strip_return", "Menu", "菜单");
        strip.replayBtn = SideTab("ReplayBtn", root, BottomRight, new Vector2(1f, 0.5f), 200f, "shell/strip_replay", "Replay", "重玩");

        strip.settingBtn = Button("SettingBtn", root, 96f, -110f, 128f, 128f, "shell/strip_settings", sliced: false, anchor: TopLeft);
        strip.storeBtn = Button("StoreBtn", root, -96f, -300f, 140f, 140f, "shell/strip_store", sliced: false, anchor: TopRight);
        var storeCaption = Caption("Label", strip.storeBtn.Transform, 0f, -70f, 200f, 50f, 34f, Color.White, "Skins", "皮肤");
        Outlined(storeCaption, DeepOutline, 3f);

        strip.chestBtn = Button("ChestBtn", root, -96f, -476f, 150f, 150f, "shell/online_chest", sliced: false, anchor: TopRight);
        var chest = strip.chestBtn.GameObject.AddComponent<OnlineChest>();
        chest.chestBtn = strip.chestBtn;
        chest.chestDatas = chain;
        // An outlined countdown with no plate of its own, so hiding it leaves nothing behind.
        chest.waitTimeText = Label("Countdown", strip.chestBtn.Transform, 0f, -72f, 170f, 52f, 38f, Color.White);
        chest.waitTimeText.Content = "00:00";
        Outlined(chest.waitTimeText, DeepOutline, 4f);
        chest.flag = Picture("Flag", strip.chestBtn.Transform, 52f, 52f, 48f, 48f, "shell/flag").GameObject;

        // Hidden last, once the references are set; whoever wants the strip on screen must
        // activate it.
        root.GameObject.SetActive(false);
        return strip;
    }

    static Button SideTab(string name, Transform parent, Vector2 anchor, Vector2 pivot, float y, string sprite, string english, string chinese)
    {
        var button = Button(name, parent, 0f, y, 200f, 160f, sprite, sliced: false, anchor: anchor, pivot: pivot);
        // Moves the caption 10 units toward the screen edge the tab hangs on: pivot X 0 (left)
        // gives -10, pivot X 1 (right) gives 10.
        float captionX = pivot.X < 0.5f ? -10f : 10f;
        var caption = Caption("Label", button.Transform, captionX, -52f, 180f, 46f, 34f, Color.White, english, chinese);
        Outlined(caption, DeepOutline, 3f);
        return button;
    }
}
