/*
 * Presents one level as a grid cell and plays its entry and exit. Init stores the level index and
 * starts the pop-in; SetClear, SetNext or SetLock picks the face and decides whether presses get
 * through, and SetMedal can replace the number with a medal. The number is derived from the index,
 * so Init has to come first. A press passes the index to the current level group, which
 * LevelTypeItem sets when its row is opened.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One cell of the level grid: cleared, next or locked; a press on a playable cell starts its level.</summary>
public sealed class LevelItem : Behaviour
{
    public Text levelNum = null!;
    public GameObject lockImage = null!;
    public Image image = null!;
    public int id;

    /// <summary>
    /// Animation progress per second: the pop's length of 1 takes 0.5 s, and a delay of 0.6 means
    /// 0.3 s of waiting.
    /// </summary>
    const float Speed = 2f;

    public void Init(int id)
    {
        this.id = id;
        StartRoutine(ShowRoutine(UiRng.Value));
    }

    public void SetClear() => SetPlayable(0);

    public void SetNext(Image marker)
    {
        SetPlayable(2);
        marker.Transform.SetParent(Transform, false);
        marker.Transform.LocalPosition = new Vector3(40f, 56f, 0f);
        marker.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The face indexes levelItemSprites: 0 is cleared, 2 is next, and SetLock uses 1. Ids count
    /// from 0, so id 0 reads "1".
    /// </summary>
    void SetPlayable(int face)
    {
        lockImage.SetActive(false);
        levelNum.GameObject.SetActive(true);
        levelNum.Content = (id + 1).ToString();
        image.Sprite = GameDatas.menuUI!.levelItemSprites[face];
        image.RaycastTarget = true;
    }

    public void SetLock()
    {
        lockImage.SetActive(true);
        levelNum.GameObject.SetActive(false);
        image.Sprite = GameDatas.menuUI!.levelItemSprites[1];
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Call this after SetClear or SetNext, because both switch the number back on.
    /// </summary>
    public void SetMedal(Image medal)
    {
        levelNum.GameObject.SetActive(false);
        medal.Transform.SetParent(Transform, false);
        medal.Transform.SetAsFirstSibling();
        medal.Transform.LocalPosition = Vector3.Zero;
        medal.Transform.LocalScale = Vector3.One;
    }

    public void ClickLevel()
    {
        MenuSound.Click();
        GameDatas.gamesManager.curGameLevels!.SelectLevel(id);
    }

    public void Hide() => StartRoutine(HideRoutine(UiRng.Value));

    /// <summary>The cell's pop: up to 1.1, a dip to 0.8, a step to 0.9 and up to 1.1 again.</summary>
    public static float Pop(float t)
    {
        if (t <= 0.5f) return 1.1f * MathF.Sin(MathF.PI * t);
        if (t <= 0.75f) return 1.1f - 0.3f * MathF.Sin(2f * MathF.PI * (t - 0.5f));
        return 0.9f + 0.2f * MathF.Sin(2f * MathF.PI * (t - 0.75f));
    }

    IEnumerator ShowRoutine(float delay)
    {
        Transform.LocalScale = Vector3.Zero;
        float a = 0f;
        while (true)
        {
            float t = a - delay;
            if (t >= 1f) break;
            if (t >= 0f)
            {
                float f = Pop(t);
                Transform.LocalScale = new Vector3(f, f, 1f);
            }
            yield return null;
            a += Speed * Time.DeltaTime;
        }
        // Pop ends at 1.1, so the resting size has to be set explicitly.
        Transform.LocalScale = Vector3.One;
        GameDatas.menuUI!.levelMenu.SubShowItemNum();
    }

    IEnumerator HideRoutine(float delay)
    {
        Transform.LocalScale = Vector3.One;
        // Counts down to run Pop backwards: the cell stays at full size until a falls to 1, then
        // follows the curve from 1.1 to 0.
        float a = delay + 1f;
        while (a > 0f)
        {
            if (a <= 1f)
            {
                float f = Pop(a);
                Transform.LocalScale = new Vector3(f, f, 1f);
            }
            yield return null;
            a -= Speed * Time.DeltaTime;
        }
        Transform.LocalScale = Vector3.Zero;
    }
}
