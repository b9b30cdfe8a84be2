/*
 * Shows one task in a row that TaskWindows takes from a pool and reuses for other tasks. Init
 * binds the task and UpdateProgress redraws its state, so Init has to come first. A claim pays the
 * task and then calls TaskWindows.ClearItem, which pools the row and may bind it at once to a
 * follow-up task. The handlers therefore keep the task in a local before they claim.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One row of the tasks window: a task's text and progress, its reward, and claim or go buttons.</summary>
public sealed class TaskItem : Behaviour
{
    public Image itemImage = null!;
    public Text msgText = null!;
    public Button getBtn = null!;
    public Button get2Btn = null!;
    public Button goBtn = null!;
    public Image rewardIcon = null!;
    public Text rewardText = null!;
    public TaskData? taskData;

    public static readonly Color canGetColor = Color.FromBytes(255, 107, 24, 255);
    public static readonly Color color = Color.FromBytes(40, 82, 151, 255);

    /// <summary>
    /// Set once the listeners are added. Init runs again on each reuse, and adding them again would
    /// run every handler several times per press.
    /// </summary>
    bool hooked;

    public TaskData Data => taskData!;

    static TaskWindows Window => GameDatas.menuUI!.taskWindows;

    /// <summary>
    /// Binds the row to a task. State, colours and buttons stay those of the previous task until
    /// UpdateProgress runs, so the caller must follow with it.
    /// </summary>
    public void Init(TaskData data)
    {
        HookButtons();
        taskData = data;
        var sprite = GameDatas.commonUI?.RewardSprite(data.rewardType);
        if (sprite != null) rewardIcon.Sprite = sprite;
        rewardIcon.RectTransform.SizeDelta = data.rewardType == TaskRewardType.Coin ? new Vector2(64f, 64f) : new Vector2(120f, 64f);
        rewardText.Content = (data.rewardType == TaskRewardType.Coin ? "+ " : " + ") + data.rewardNum;
    }

    void HookButtons()
    {
        if (hooked) return;
        hooked = true;
        getBtn.OnClick.AddListener(ClickGet);
        get2Btn.OnClick.AddListener(ClickGetTwice);
        goBtn.OnClick.AddListener(ClickGo);
    }

    /// <summary>
    /// Redraws the row from its task and returns whether it can be claimed; TaskWindows uses the
    /// result to place the row.
    /// </summary>
    public bool UpdateProgress()
    {
        var data = Data;
        msgText.Content = data.Message;
        var sprites = GameDatas.menuUI!.taskSprites;
        bool can = data.canGet;
        itemImage.Sprite = sprites[can ? 1 : 0];
        goBtn.GameObject.SetActive(!can);
        getBtn.GameObject.SetActive(can);
        get2Btn.GameObject.SetActive(can);
        msgText.Color = can ? canGetColor : color;
        rewardText.Color = can ? canGetColor : color;
        return can;
    }

    /// <summary>Claims once, without a sound of its own (claim all plays it).</summary>
    public void Get()
    {
        var data = Data;
        if (!data.canGet) return;
        data.Get(1);
        Window.ClearItem(this, data);
    }

    void ClickGet()
    {
        MenuSound.Click();
        var data = Data;
        if (!data.canGet) return;
        MenuSound.Play(GameAudioType.TaskClear);
        data.Get(1);
        Window.ClearItem(this, data);
    }

    /// <summary>
    /// Claims with 2 instead of 1 once the advert's callback runs. The callback works on the
    /// captured task, not on whatever the row shows by then.
    /// </summary>
    void ClickGetTwice()
    {
        MenuSound.Click();
        var data = Data;
        if (!data.canGet) return;
        AdSdkController.Instance.ShowReward(() =>
        {
            InterfaceController.SeeAds();
            // The advert took a while: the task may have been claimed meanwhile (claim all, a day change).
            if (!data.canGet || data.isGot) return;
            MenuSound.Play(GameAudioType.TaskClear);
            data.Get(2);
            // The row may show another task by now; clearing it then would remove the wrong one.
            // The reward has been paid either way.
            if (taskData == data) Window.ClearItem(this, data);
        });
    }

    /// <summary>
    /// Leads to where the task is done: the sign-in window, the store, or for other types the
    /// selected game. The target window is handed to Close, which opens it after this one has
    /// popped out.
    /// </summary>
    void ClickGo()
    {
        MenuSound.Click();
        var menu = GameDatas.menuUI!;
        switch (Data.type)
        {
            case TaskType.Sign:
                Window.Close(menu.signWindows);
                break;
            case TaskType.SeeAds:
                Window.Close(menu.storeWindows);
                break;
            default:
                Window.Close(null);
                GameMenu.gameItem?.SelectGame();
                break;
        }
    }
}
