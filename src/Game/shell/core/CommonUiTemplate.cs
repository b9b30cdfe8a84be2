using Engine;
using Engine.UI;

/// <summary>
/// The shared UI container: a canvas over the games holding the strip and every shell panel,
/// in drawing order (the strip lowest, the popups above, the toasts on top), with its pictures
/// and sounds.
/// </summary>
public static class CommonUiTemplate
{
    /// <summary>Above the games' own canvases, below the advert stand-in.</summary>
    public const int SortOrder = 1000;
    public const int ChestFrames = 40;

    public static void Register()
    {
        Templates.Register(CommonUI.TemplateName, Build);
        ShowMessageTemplate.Register();
        SkinStoreTemplate.Register();
        ChestRoomTemplate.Register();
    }

    public static GameObject Build()
    {
        var root = GameObject.Create<RectTransform>(CommonUI.TemplateName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var t = root.Transform;

        var ui = root.AddComponent<CommonUI>();
        ui.gameButtons = GameButtonsTemplate.Build(t, OnlineChestTable.Load());
        ui.gameSetting = GameSettingTemplate.Build(t);
        ui.skinStore = SkinStoreTemplate.Build(t);
        ui.gameFail = GameFailTemplate.Build(t);
        ui.gameWin = GameWinTemplate.Build(t);
        ui.chestSystem = ChestRoomTemplate.Build(t, ChestRoomTable.Load());
        ui.onlineChest = OnlineChestTemplate.Build(t, ui.gameButtons.chestBtn.GameObject.GetComponent<OnlineChest>()!);

        ui.openChestSprites = new Sprite[ChestFrames];
        for (int i = 0; i < ChestFrames; i++) ui.openChestSprites[i] = Sprites.Get($"shell/chest/open_{i:00}");
        ui.rewardSprites = new[]
        {
            Sprites.Get("shell/coin"), Sprites.Get("shell/ticket_cn"), Sprites.Get("shell/vip"), Sprites.Get("shell/ticket_en"),
        };
        ui.audioClips = ShellSounds.Clips;
        ui.backgroundMusicClip = ShellSounds.Music;
        return root;
    }
}
