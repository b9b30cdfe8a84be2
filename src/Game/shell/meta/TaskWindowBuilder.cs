/*
 * Builds the tasks window and fills the fields of TaskWindows, which adds the button listeners
 * itself when first enabled. That enabling also shows the daily tab, so the fields must be set
 * before it.
 */
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the tasks window: the title picture, the two tabs, the list, claim all and the close button.</summary>
public static class TaskWindowBuilder
{
    public static TaskWindows Build(RectTransform root)
    {
        // The frame's title texts stay empty because the title is a picture that TaskWindows swaps
        // with the tab and language.
        var frame = PopupFrame.Build(root, "TaskWindows", 960f, 1500f, "", "");
        var tasks = frame.Root.GameObject.AddComponent<TaskWindows>();
        tasks.window = frame.Window;
        tasks.unclick = frame.Unclick;
        tasks.closeBtn = frame.CloseButton;
        tasks.itemPrefab = MetaTemplates.TaskItem;
        // The order is a contract: TaskWindows.Show picks by index, Chinese at 0 and 1, English at
        // 2 and 3, daily before one-off.
        tasks.titleSprites = SpriteList("meta/title_daily_zh", "meta/title_once_zh", "meta/title_daily_en", "meta/title_once_en");
        var w = frame.Window;
        tasks.titleImage = Picture("Title", w, "meta/title_daily_en", 0f, 740f, 640f, 150f);

        tasks.dayBtn = Tab(w, "DayTab", -200f, Localization.Pick("Daily", "每日"));
        tasks.onceBtn = Tab(w, "OnceTab", 200f, Localization.Pick("Milestones", "成长"));

        tasks.tasksContent = MetaLists.Build(w, 0f, -30f, 900f, 1000f, 14f, out _);
        var pool = Rect("Pool", w, 0f, 0f, 10f, 10f);
        // Being inactive, the pool hides the rows parked under it without switching each one off.
        pool.GameObject.SetActive(false);
        tasks.pool = pool;

        tasks.GetAllBtn = CaptionButton("GetAll", w, 0f, -636f, 420f, 130f, "ui/button_green", Localization.Pick("Claim all", "一键领取"), 50f);
        return tasks;
    }

    /// <summary>A tab; its "Chosen" child lights it while its tab is on show.</summary>
    static Button Tab(RectTransform window, string name, float x, string caption)
    {
        var tab = Button(name, window, x, 570f, 360f, 110f, "meta/tab", ImageType.Sliced);
        // TaskWindows.SetTab finds this child by its name, so renaming it here would leave the tab
        // unlit.
        var chosen = Picture("Chosen", tab.RectTransform, "meta/tab_chosen", 0f, 0f, 360f, 110f, ImageType.Sliced);
        chosen.GameObject.SetActive(false);
        Caption("Label", tab.RectTransform, 0f, 4f, 340f, 90f, caption, 44f);
        return tab;
    }
}
