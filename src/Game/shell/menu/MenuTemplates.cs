using System.Numerics;
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>The menu scene's object templates: the game card, a group row, a level cell and a chest mark.</summary>
public static class MenuTemplates
{
    public const string GameItem = "Menu/GameItem";
    public const string LevelTypeItem = "Menu/LevelTypeItem";
    public const string LevelItem = "Menu/LevelItem";
    public const string ChestMark = "Menu/ChestMark";

    public const float CardWidth = 951f;
    public const float CardHeight = 860f;
    public const float RowWidth = 872f;
    public const float RowHeight = 280f;
    public const float CellSize = 172f;

    public static void Register()
    {
        Templates.Register(GameItem, BuildGameItem);
        Templates.Register(LevelTypeItem, BuildLevelTypeItem);
        Templates.Register(LevelItem, BuildLevelItem);
        Templates.Register(ChestMark, BuildChestMark);
    }

    /// <summary>
    /// The card: the game's icon is the card's own picture and its press target; the name plate and
    /// the play badge lie over its lower edge. Its left edge is its pivot, so that it rests centred
    /// at x −475.5 and waits off screen to the right.
    /// </summary>
    static GameObject BuildGameItem()
    {
        var rt = Anchored("GameItem", null, Centre, new Vector2(0f, 0.5f), 0f, 0f, CardWidth, CardHeight);
        rt.LocalPosition = new Vector3(540f, 0f, 0f);
        var image = rt.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var card = rt.GameObject.AddComponent<SmallGameItem>();
        button.OnClick.AddListener(card.SelectGame);

        Picture("Frame", rt, "menu/card_frame", 0f, 0f, CardHeight + 40f, CardHeight + 40f);
        var plate = Picture("Plate", rt, "menu/name_plate", 0f, -330f, 720f, 150f, ImageType.Sliced);
        card.nameText = Caption("Name", plate.RectTransform, 0f, 8f, 680f, 110f, "", 64f);
        var play = Picture("Play", rt, "ui/button_green", 0f, -450f, 340f, 120f, ImageType.Sliced);
        Caption("Label", play.RectTransform, 0f, 6f, 320f, 100f, Localization.Pick("PLAY", "开始游戏"), 54f);
        card.image = image;
        card.button = button;
        return rt.GameObject;
    }

    /// <summary>A group row: its face, name, progress and medal. Its right edge is its pivot.</summary>
    static GameObject BuildLevelTypeItem()
    {
        var rt = Anchored("LevelTypeItem", null, new Vector2(0f, 1f), new Vector2(1f, 0.5f), 0f, 0f, RowWidth, RowHeight);
        var face = rt.GameObject.AddComponent<Image>();
        face.Sprite = Sprites.Get("menu/row_new_en");
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var row = rt.GameObject.AddComponent<LevelTypeItem>();
        row.face = face;
        button.OnClick.AddListener(row.Click);

        row.medal = Picture("Medal", rt, "menu/medal_dim", -300f, 4f, 170f, 170f);
        row.typeName = Caption("TypeName", rt, 80f, 40f, 480f, 80f, "", 54f);
        row.typeName.Alignment = TextAnchor.MiddleLeft;
        var progress = Picture("ProgressPill", rt, "menu/pill", -20f, -52f, 220f, 62f, ImageType.Sliced);
        progress.RectTransform.AnchoredPosition = new Vector2(-50f, -52f);
        row.clearProgress = Caption("ClearProgress", progress.RectTransform, 0f, 0f, 200f, 56f, "0/20", 36f);
        return rt.GameObject;
    }

    /// <summary>A level cell: its face is the press target; the number, or the lock when it is locked.</summary>
    static GameObject BuildLevelItem()
    {
        var rt = Anchored("LevelItem", null, new Vector2(0f, 1f), Centre, 0f, 0f, CellSize, CellSize);
        var face = rt.GameObject.AddComponent<Image>();
        face.Sprite = Sprites.Get("menu/cell_locked");
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var cell = rt.GameObject.AddComponent<LevelItem>();
        cell.image = face;
        button.OnClick.AddListener(cell.ClickLevel);
        cell.levelNum = Caption("LevelNum", rt, 0f, 6f, CellSize, 110f, "1", 70f);
        var lockImage = Picture("Lock", rt, "menu/lock", 0f, 4f, 84f, 96f);
        cell.lockImage = lockImage.GameObject;
        return rt.GameObject;
    }

    static GameObject BuildChestMark()
    {
        var rt = Rect("ChestMark", null, 0f, 0f, 128f, 128f);
        var image = rt.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return rt.GameObject;
    }
}
