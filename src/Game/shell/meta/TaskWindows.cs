/*
 * Keeps the list of task rows in step with the task data. Show picks a tab and InitDatas rebuilds
 * the rows; after that, task events redraw single rows through UpdateItems, and claims go through
 * ClearItem, which brings in the next task of that type. The items list, the children of
 * tasksContent and canGetNum describe the same order and must change together. Rows taken off the
 * list wait in the pool for reuse.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The tasks window: the daily or the one-off tasks, one row per task type (its easiest unclaimed
/// task), claimable rows first. It follows the shell's task events while it is open.
/// </summary>
public sealed class TaskWindows : Behaviour, TaskUpdateInterface
{
    public string itemPrefab = "";
    public Transform pool = null!;
    public RectTransform tasksContent = null!;
    public Button GetAllBtn = null!;
    public Button closeBtn = null!;
    public Image titleImage = null!;
    /// <summary>0 Chinese daily, 1 Chinese one-off, 2 English daily, 3 English one-off.</summary>
    public Sprite[] titleSprites = Array.Empty<Sprite>();
    public Button dayBtn = null!;
    public Button onceBtn = null!;
    public GameObject unclick = null!;
    public Transform window = null!;
    public TaskResetType taskResetType = TaskResetType.Day;
    /// <summary>
    /// Rows in display order, matching the sibling order under tasksContent.
    /// </summary>
    public readonly List<TaskItem> items = new();
    /// <summary>
    /// The number of claimable rows, which stand first in items. It is therefore also the index
    /// where the next claimable row goes.
    /// </summary>
    public int canGetNum;
    /// <summary>
    /// Unclaimed tasks held back because an easier one of the same type has the row; ChkUnlockTask
    /// takes from here.
    /// </summary>
    public readonly List<TaskData> lockTasks = new();

    bool hooked;

    protected override void OnEnable()
    {
        HookButtons();
        Show((int)TaskResetType.Day);
        StartRoutine(ShowAnim());
        // Paired with the removal in OnDisable, so a closed window gets no task events.
        InterfaceController.AddTasksUpdate(this);
        unclick.SetActive(true);
    }

    protected override void OnDisable() => InterfaceController.RemoveTasksUpdate(this);

    void HookButtons()
    {
        if (hooked) return;
        hooked = true;
        dayBtn.OnClick.AddListener(() =>
        {
            MenuSound.Click();
            Show((int)TaskResetType.Day);
        });
        onceBtn.OnClick.AddListener(() =>
        {
            MenuSound.Click();
            Show((int)TaskResetType.Once);
        });
        GetAllBtn.OnClick.AddListener(GetAll);
        closeBtn.OnClick.AddListener(() => Close(null));
    }

    /// <summary>Claims every claimable row, follow-up tasks that are already finished included.</summary>
    void GetAll()
    {
        MenuSound.Click();
        MenuSound.Play(GameAudioType.TaskClear);
        // A head row that is not claimable would be asked again and again: stop there.
        while (canGetNum > 0 && items.Count > 0 && items[0].Data.canGet) items[0].Get();
        UpdateGetAllBtn();
    }

    /// <summary>
    /// Once the window has popped in, puts the list back to its top (y = 0) and keeps its x.
    /// </summary>
    System.Collections.IEnumerator ShowAnim()
    {
        yield return MenuAnim.PopIn(window, unclick, PopCurve.Sine);
        tasksContent.AnchoredPosition = new Vector2(tasksContent.AnchoredPosition.X, 0f);
    }

    /// <summary>
    /// Pops the window out, then switches it off and opens the next object, if one is given. The
    /// blocker goes on first, so presses cannot reach the window during the animation.
    /// </summary>
    public void Close(GameObject? next)
    {
        MenuSound.Close();
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () =>
        {
            GameObject.SetActive(false);
            next?.SetActive(true);
        }));
    }

    /// <summary>
    /// Switches to a tab and rebuilds its list; type is a TaskResetType as a number. With a
    /// language other than English or Chinese the title picture stays as it was.
    /// </summary>
    public void Show(int type)
    {
        MenuSound.Click();
        taskResetType = (TaskResetType)type;
        bool day = taskResetType == TaskResetType.Day;
        if (Localization.CurrentLanguage == Localization.English) titleImage.Sprite = titleSprites[day ? 2 : 3];
        else if (Localization.CurrentLanguage == Localization.Chinese) titleImage.Sprite = titleSprites[day ? 0 : 1];
        SetTab(dayBtn, !day);
        SetTab(onceBtn, day);
        InitDatas();
        UpdateGetAllBtn();
    }

    /// <summary>The tab on show takes no presses; its picture shows it is the chosen one.</summary>
    static void SetTab(Button tab, bool pressable)
    {
        if (tab.TargetGraphic != null) tab.TargetGraphic.RaycastTarget = pressable;
        var chosen = tab.Transform.Find("Chosen");
        chosen?.GameObject.SetActive(!pressable);
    }

    /// <summary>
    /// Gives each task type one row, for its lowest target, and puts the rest in lockTasks. With
    /// targets 5, 3 and 10 of one type, 3 replaces 5 as the row, and 5 and 10 are held back.
    /// </summary>
    public void InitDatas()
    {
        var list = GameDatas.taskSystem.GetTaskDatasByRestType(taskResetType);
        Clear();
        while (list.Count > 0)
        {
            var current = list[0];
            list.RemoveAt(0);
            Log.Info(current.Message);
            // The index moves on only past tasks of another type; removing one brings the next
            // task to the same index.
            for (int i = 0; i < list.Count;)
            {
                var other = list[i];
                if (other.type != current.type) { i++; continue; }
                list.RemoveAt(i);
                if (other.targetNum < current.targetNum)
                {
                    lockTasks.Add(current);
                    current = other;
                }
                else lockTasks.Add(other);
            }
            AddNewItem(current);
        }
    }

    /// <summary>
    /// Puts a task in a row: a claimable one goes after the other claimable rows, any other goes to
    /// the end. The row gets its parent first, since its sibling index counts within tasksContent.
    /// </summary>
    public void AddNewItem(TaskData task)
    {
        var row = GetItem();
        row.Transform.SetParent(tasksContent, false);
        row.Transform.LocalScale = Vector3.One;
        row.Init(task);
        if (row.UpdateProgress())
        {
            row.Transform.SetSiblingIndex(canGetNum);
            items.Insert(canGetNum, row);
            canGetNum++;
        }
        else
        {
            row.Transform.SetAsLastSibling();
            items.Add(row);
        }
    }

    /// <summary>
    /// Returns a pooled row or makes a new one. A pooled row stays in the pool until the caller
    /// gives it another parent, so a second call before that returns the same row.
    /// </summary>
    public TaskItem GetItem()
    {
        if (pool.ChildCount > 0) return pool.GetChild(0).GameObject.GetComponent<TaskItem>()!;
        return Templates.Instantiate(itemPrefab).GetComponent<TaskItem>()!;
    }

    public void Clear()
    {
        canGetNum = 0;
        lockTasks.Clear();
        for (int i = 0; i < items.Count; i++) items[i].Transform.SetParent(pool, false);
        items.Clear();
    }

    /// <summary>
    /// Takes a claimed row off the list. A row no longer listed is ignored, which keeps canGetNum
    /// from dropping twice. The caller must have checked that the row was claimable, as the count
    /// drops without another test.
    /// </summary>
    public void ClearItem(TaskItem item, TaskData data)
    {
        if (!items.Remove(item)) return;
        canGetNum--;
        item.Transform.SetParent(pool, false);
        // Runs after the count has dropped and the row is pooled. With 3 claimable rows, a claim
        // leaves 2, and a follow-up that is already finished goes in at index 2 and makes it 3
        // again.
        ChkUnlockTask(data);
        UpdateGetAllBtn();
    }

    /// <summary>
    /// Brings in the held-back task of the same type with the lowest target; on a tie the earlier
    /// one wins. Without one, the list just gets shorter.
    /// </summary>
    public void ChkUnlockTask(TaskData data)
    {
        int best = -1;
        for (int i = 0; i < lockTasks.Count; i++)
        {
            var t = lockTasks[i];
            if (t.type != data.type) continue;
            if (best < 0 || t.targetNum < lockTasks[best].targetNum) best = i;
        }
        if (best < 0) return;
        var next = lockTasks[best];
        lockTasks.RemoveAt(best);
        AddNewItem(next);
    }

    /// <summary>
    /// Redraws the rows whose task type shares a bit with flag. A row can move only towards the
    /// front during the loop, and the rows it pushes back have already been visited, so none is
    /// skipped.
    /// </summary>
    public void UpdateItems(int flag)
    {
        for (int i = 0; i < items.Count; i++)
            if (((int)items[i].Data.type & flag) != 0) UpdateItemByIndex(i);
    }

    /// <summary>
    /// Redraws a row and, if it has become claimable, moves it to the end of the claimable block.
    /// At i == canGetNum it already stands there and only the count grows; below that it was
    /// counted before.
    /// </summary>
    public void UpdateItemByIndex(int i)
    {
        var row = items[i];
        if (row.UpdateProgress())
        {
            if (i == canGetNum) canGetNum++;
            else if (i > canGetNum)
            {
                items.RemoveAt(i);
                items.Insert(canGetNum, row);
                row.Transform.SetSiblingIndex(canGetNum);
                canGetNum++;
            }
        }
        UpdateGetAllBtn();
    }

    public void UpdateGetAllBtn() => GetAllBtn.Interactable = canGetNum > 0;

    /// <summary>
    /// Only the daily list is rebuilt; the one-off tab stays as it is.
    /// </summary>
    public void NewDay()
    {
        if (taskResetType != TaskResetType.Day) return;
        InitDatas();
        UpdateGetAllBtn();
    }

    public void GetCoin(int value) => UpdateItems(2);
    /// <summary>
    /// The masks can combine types: 5 is 4 + 1, so a first clear also redraws the rows that
    /// ClearLevel does. Likewise 96 is 64 + 32 and 160 is 128 + 32, so both medal events redraw
    /// type 32.
    /// </summary>
    public void ClearLevelFirst() => UpdateItems(5);
    public void ClearLevel() => UpdateItems(4);
    public void SeeAds() => UpdateItems(16);
    public void OpenChest() => UpdateItems(8);
    public void GetSilverMedal() => UpdateItems(96);
    public void GetGoldMedal() => UpdateItems(160);
    public void Signed(int multiple) { }
}
