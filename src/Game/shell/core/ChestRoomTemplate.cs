/*
 * Builds the chest room's UI tree, wires its parts into the fields of ChestSystem and ChestItem,
 * and leaves the room hidden. Register must have run before ChestSystem.CreateReward first asks
 * for a reward icon by name. Build makes the parts from back to front, since later siblings are
 * drawn over earlier ones. What changes between visits, such as the prize, the counters and the
 * caption, is set by ChestSystem.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.UI;
using static ShellUi;

/// <summary>The chest room: counters, the grand prize, nine chests in a grid, the key caption and the ways on.</summary>
public static class ChestRoomTemplate
{
    public const string RewardIconName = "ChestRewardIcon";
    const int Chests = 9;

    public static void Register() => Templates.Register(RewardIconName, BuildRewardIcon);

    static GameObject BuildRewardIcon()
    {
        var icon = Node(RewardIconName, null, 0f, 0f, 64f, 64f);
        // Icons fly across the room, so they let taps through to the controls beneath them.
        icon.GameObject.AddComponent<Image>().RaycastTarget = false;
        return icon.GameObject;
    }

    public static ChestSystem Build(Transform parent, ChestRoomTable table)
    {
        var root = PanelRoot("ChestSystem", parent);
        var room = root.GameObject.AddComponent<ChestSystem>();
        Dim(root, 0.86f);
        Picture("Backdrop", root, 0f, -40f, 1000f, 1640f, "shell/room", sliced: true).RaycastTarget = true;
        Ribbon(root, 0f, 800f, "Treasure chests", "幸运宝箱", 860f);

        room.coinText = Counter(root, "Coins", -250f, "shell/coin", 72f, out room.coinTarget);
        room.ticketText = Counter(root, "Tickets", 250f, TicketSprite(), 100f, out room.ticketTarget);

        Caption("PrizeCaption", root, 0f, 590f, 600f, 50f, 38f, ShellUi.Gold, "Grand prize", "终极大奖");
        room.maxRewardEffect = Picture("PrizeGlow", root, 0f, 470f, 360f, 360f, "shell/rays");
        room.maxRewardImage = Picture("Prize", root, 0f, 470f, 300f, 200f, "shell/prize_coins_en");
        room.maxRewardValue = Label("PrizeValue", root, 0f, 335f, 400f, 64f, 52f, Color.White);
        Outlined(room.maxRewardValue, DeepOutline, 4f);

        var grid = Node("Chests", root, 0f, -120f, 900f, 840f);
        for (int i = 0; i < Chests; i++) BuildChest(grid, i);

        // The pool node stays inactive, so an icon parked under it is hidden without being
        // switched off itself.
        room.pool = Node("Pool", root, 0f, 0f, 10f, 10f);
        room.pool.GameObject.SetActive(false);

        // The caption and the advert button below overlap; ChestSystem.UpdateOpenNum shows one and
        // hides the other.
        room.openNumText = Label("OpenNum", root, 0f, -620f, 960f, 70f, 40f, Color.White);
        Outlined(room.openNumText, DeepOutline, 3f);
        room.adBtn = CaptionButton("AdBtn", root, 0f, -640f, 620f, 150f, "shell/btn_orange", "3 more keys", "再开3次", 52f, captionX: 40f);
        Picture("AdIcon", room.adBtn.Transform, -220f, 6f, 96f, 76f, "shell/ad_icon");
        room.closeBtn = CaptionButton("CloseBtn", root, 0f, -800f, 360f, 120f, "shell/btn_blue", "Continue", "继续", 46f);

        room.rewards = table.rewards;
        room.maxRewards = table.maxRewards;
        // Starting hidden makes the first Show a real activation, which runs ChestSystem.OnEnable
        // and its reset.
        root.GameObject.SetActive(false);
        return room;
    }

    static string TicketSprite() => Localization.CurrentLanguage == Localization.Chinese ? "shell/ticket_cn" : "shell/ticket_en";

    static Text Counter(Transform root, string name, float x, string sprite, float iconWidth, out Transform target)
    {
        var pill = Picture(name, root, x, 670f, 380f, 96f, "shell/pill_dark", sliced: true);
        var icon = Picture("Icon", pill.Transform, -150f, 4f, iconWidth, 72f, sprite);
        // Flying icons aim at the picture, not at the number. ChestSystem.OnEnable also looks for
        // an Image on this same object to swap the ticket sprite.
        target = icon.Transform;
        var text = Label("Value", pill.Transform, 40f, 0f, 260f, 80f, 48f, Color.White);
        return text;
    }

    static void BuildChest(Transform grid, int i)
    {
        // The column i % 3 gives an x of -300, 0 or 300; the row i / 3 is an integer division and
        // gives a y of 280, 0 or -280. Chest 5 is in column 2, row 1, so it sits at (300, 0).
        float x = (i % 3 - 1) * 300f, y = 280f - i / 3 * 280f;
        var holder = Node($"Chest{i}", grid, x, y, 260f, 260f);
        var item = holder.GameObject.AddComponent<ChestItem>();
        item.id = i;
        item.chest = Button("Box", holder, 0f, 0f, 240f, 240f, "shell/chest/open_00", sliced: false);
        item.anim = item.chest.GameObject.AddComponent<Animator>();
        item.anim.Controller = ChestAnimations.Controller;
        item.reward = Node("Reward", holder, 0f, 0f, 240f, 120f);
        var glow = Picture("Glow", item.reward, 0f, 0f, 260f, 260f, "shell/glow");
        item.effect = glow.Transform;
        item.icon = Picture("Icon", item.reward, -48f, 0f, 64f, 64f, "shell/coin");
        item.rewardText = Label("Value", item.reward, 62f, 0f, 150f, 70f, 50f, Color.White, alignment: TextAnchor.MiddleLeft);
        Outlined(item.rewardText, DeepOutline, 4f);
        item.reward.GameObject.SetActive(false);
    }
}
