/*
 * Handles a chest from tap to reward. Tap checks the room's key count and passes this chest to the
 * room's RandomReward; OpenChest credits a reward and starts PlayOpenChest, which steps through
 * the opening sprites, reveals the reward partway and finally hands it to the room's CreateReward.
 * OnEnable undoes what an earlier opening left behind, so a chest can be used again.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.UI;

/// <summary>One chest of the chest room: a key opens it, its reward is credited at once and shown.</summary>
public sealed class ChestItem : Behaviour
{
    public const string RefuseTrigger = "Click";
    /// <summary>
    /// Seconds per opening sprite. RewardFrame is an index into those sprites, so the reward
    /// appears after 33 steps, about 0.66 seconds in.
    /// </summary>
    const float FrameTime = 0.02f;
    const int RewardFrame = 33;

    public int id;
    public Button chest = null!;
    public Animator anim = null!;
    public RectTransform reward = null!;
    public Image icon = null!;
    public Text rewardText = null!;
    public Transform effect = null!;

    ChestSystem room = null!;

    /// <summary>
    /// The chest must sit under a ChestSystem: Tap and PlayOpenChest use room without a null check.
    /// </summary>
    protected override void Awake() => room = GetComponentInParent<ChestSystem>()!;

    protected override void Start()
    {
        // Added in Start rather than OnEnable, so enabling the chest again does not add a second
        // listener and open it twice per tap.
        chest.OnClick.AddListener(Tap);
    }

    /// <summary>
    /// An opening leaves the chest object hidden, its picture on a late sprite, the animator off
    /// and taps blocked; each is reset here.
    /// </summary>
    protected override void OnEnable()
    {
        reward.GameObject.SetActive(false);
        var frames = Frames;
        if (frames.Length > 0 && chest.TargetGraphic is Image picture) picture.Sprite = frames[0];
        anim.Enabled = true;
        chest.GameObject.SetActive(true);
        chest.Transform.LocalScale = Vector3.One;
        SetTakesTaps(true);
    }

    static Sprite[] Frames => GameDatas.commonUI?.openChestSprites ?? Array.Empty<Sprite>();

    void Tap()
    {
        // Without a key the chest only shakes; it keeps its animator and still takes taps.
        if (room.openNum <= 0)
        {
            GameDatas.commonUI?.PlaySound(GameAudioType.NoClick, false);
            anim.SetTrigger(RefuseTrigger);
            return;
        }
        GameDatas.commonUI?.PlayClick();
        // The animator goes off before the pose is reset, or it could write its own scale and
        // rotation over it. Blocking taps keeps a second one from asking for another reward during
        // the opening.
        anim.Enabled = false;
        SetTakesTaps(false);
        chest.Transform.LocalScale = Vector3.One;
        chest.Transform.LocalEulerAngles = Vector3.Zero;
        room.RandomReward(this);
    }

    /// <summary>Credits the reward now and plays the opening; the icons fly once it has played.</summary>
    public void OpenChest(TaskRewardType rewardType, int rewardNum)
    {
        // Crediting comes before the routine, so the reward does not depend on the animation
        // reaching its end.
        GameDatas.GetReward(rewardType, rewardNum);
        InterfaceController.OpenChest();
        StartRoutine(PlayOpenChest(rewardType, rewardNum));
    }

    IEnumerator PlayOpenChest(TaskRewardType rewardType, int rewardNum)
    {
        var frames = Frames;
        var picture = chest.TargetGraphic as Image;
        int index = 0;
        float timer = 0f;
        while (true)
        {
            // Each pass advances one sprite at most and carries the spare time over: a 0.05 second
            // frame moves one step and leaves 0.03. Below 50 rendered frames a second the opening
            // therefore lasts longer.
            yield return null;
            timer += Time.DeltaTime;
            if (timer < FrameTime) continue;
            index++;
            timer -= FrameTime;
            // With no sprites this is met on the first step, so CreateReward is still called. With
            // 33 sprites or fewer, the opening ends without the reward display.
            if (index >= frames.Length)
            {
                chest.GameObject.SetActive(false);
                room.CreateReward(rewardType, rewardNum, reward);
                yield break;
            }
            if (index == RewardFrame) ShowRewardDisplay(rewardType, rewardNum);
            if (picture != null) picture.Sprite = frames[index];
        }
    }

    void ShowRewardDisplay(TaskRewardType rewardType, int rewardNum)
    {
        reward.GameObject.SetActive(true);
        var ui = GameDatas.commonUI;
        if (rewardType == TaskRewardType.Coin)
        {
            icon.Sprite = ui?.RewardSprite(TaskRewardType.Coin);
            icon.RectTransform.SizeDelta = new Vector2(64f, 64f);
            icon.RectTransform.AnchoredPosition = new Vector2(-48f, 0f);
            rewardText.GameObject.SetActive(true);
            rewardText.Content = rewardNum.ToString();
        }
        else if (rewardType == TaskRewardType.VIP)
        {
            // VIP time is neither coins nor tickets: its own picture and the hours it adds.
            icon.Sprite = ui?.RewardSprite(TaskRewardType.VIP);
            icon.RectTransform.SizeDelta = new Vector2(88f, 64f);
            icon.RectTransform.AnchoredPosition = new Vector2(-52f, 0f);
            rewardText.GameObject.SetActive(true);
            rewardText.Content = rewardNum + "h";
        }
        else
        {
            // Any type other than coins or VIP gets the level-unlock picture, centred because no
            // number stands beside it.
            icon.Sprite = ui?.RewardSprite(TaskRewardType.UnlockLevel);
            icon.RectTransform.SizeDelta = new Vector2(120f, 64f);
            icon.RectTransform.AnchoredPosition = Vector2.Zero;
            rewardText.GameObject.SetActive(false);
        }
        StartRoutine(EffectRunning());
    }

    /// <summary>
    /// Grows the reward from 0 to full size in 0.2 seconds (5 × 0.2 = 1), then turns the effect for
    /// good; the second loop has no exit of its own.
    /// </summary>
    IEnumerator EffectRunning()
    {
        float t = 0f;
        while (t < 0.2f)
        {
            float s = 5f * t;
            reward.LocalScale = new Vector3(s, s, 1f);
            yield return null;
            t += Time.DeltaTime;
        }
        reward.LocalScale = Vector3.One;
        t = 0f;
        float angle = 0f;
        while (true)
        {
            effect.LocalEulerAngles = new Vector3(0f, 0f, angle);
            // The sine repeats every 4 seconds, so the effect swells and shrinks between 0.95 and
            // 1.05.
            float s = 1f + 0.05f * MathF.Sin(t * MathF.PI / 2f);
            effect.LocalScale = new Vector3(s, s, 1f);
            yield return null;
            t += Time.DeltaTime;
            // At 60 degrees a second a full turn takes 6 seconds; the remainder keeps the angle
            // from growing without limit.
            angle = (angle - 60f * Time.DeltaTime) % 360f;
        }
    }

    void SetTakesTaps(bool value)
    {
        if (chest.TargetGraphic is Image picture) picture.RaycastTarget = value;
    }
}
