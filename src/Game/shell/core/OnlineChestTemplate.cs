using Engine;
using Engine.UI;
using static ShellUi;

/// <summary>The online chest's popup: the chest at the centre, its open button, the reward and the two ways to claim it.</summary>
public static class OnlineChestTemplate
{
    public static OpenOnlineChest Build(Transform parent, OnlineChest button)
    {
        var root = PanelRoot("OpenOnlineChest", parent);
        var popup = root.GameObject.AddComponent<OpenOnlineChest>();
        popup.onlineChest = button;
        Dim(root, 0.8f);
        Ribbon(root, 0f, 560f, "Online reward", "在线奖励", 820f);

        // The display is built at a quarter of its size and grows to four times when it shows.
        var target = Node("Target", root, 0f, 120f, 120f, 120f);
        popup.target = target;
        var glow = Picture("Glow", target, 0f, 0f, 130f, 130f, "shell/rays");
        popup.effect = glow.Transform;
        popup.rewardIcon = Picture("Icon", target, 0f, 10f, 56f, 56f, "shell/coin");
        popup.rewardValue = Label("Value", target, 0f, -30f, 120f, 28f, 22f, Color.White);
        Outlined(popup.rewardValue, DeepOutline, 1.2f);

        popup.chest = Picture("Chest", root, 0f, 120f, 150f, 150f, "shell/chest/open_00");
        popup.getBtn = CaptionButton("GetBtn", root, 0f, -260f, 420f, 150f, "shell/btn_green", "Open", "打开", 58f);
        popup.adBtn = Button("AdBtn", root, 0f, -300f, 620f, 150f, "shell/btn_orange");
        Picture("AdIcon", popup.adBtn.Transform, -220f, 6f, 96f, 76f, "shell/ad_icon");
        popup.adMultiple = Label("Label", popup.adBtn.Transform, 40f, 6f, 460f, 110f, 52f, Color.White);
        Outlined(popup.adMultiple, new Color(0f, 0f, 0f, 0.3f), 3f);
        popup.closeBtn = CaptionButton("CloseBtn", root, 0f, -470f, 420f, 130f, "shell/btn_blue", "Claim", "直接领取", 48f);

        root.GameObject.SetActive(false);
        return popup;
    }
}
