/*
 * Runs one visit to the chest room, from opening to closing. OpenChestRoom resets the static round
 * state and the chests; each chest click then reaches OnChestClick, which spends a key, rolls the
 * prize and pays it out. When the keys run out the first time, the extra-keys offer fades in; the
 * second time, the screen closes after a delay. The round's state is static and reached through
 * instance, so one live controller at a time owns it. keysLeft ties the steps together: it decides
 * which key pulses, whether clicks count and whether the screen may close.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Framework;

namespace Quibrel.UI;

/// <summary>
/// The roller's own chest room: three keys open three chests for coins, one extra set of keys is
/// offered once, and a top prize (a product, or 1000 coins) may wait in one chest. The first
/// opening ever gives the top prize with its third key. Coins won go to the shell's wallet.
/// </summary>
public sealed class ChestRoomController : Behaviour
{
    /// <summary>The preferences key of the screen's opened-before flag.</summary>
    public const string OpenedBeforeKey = "Quibrel_ChestRoomOpened";
    public const int TopPrizeCoins = 1000;

    public static ChestRoomController? instance;

    public float mainPrizeChance = 0.1f;
    public List<int> coinsRewardsList = new();
    public int extraKeysAmount = 3;
    public bool firstLaunchMainPrizeWinGuarantee = true;
    public float keyScaleTime = 1f;
    // The key pulses evenly on all three axes.
    public Vector3 maxKeyScale = new(1.25f, 1.25f, 1.25f);

    public RectTransform mainCanvas = null!;
    public CanvasScaler mainCanvasScaler = null!;
    public GameObject canvasObject = null!;
    public Text coinsText = null!;
    public ChestUIBehaviour[] chestsBehavioursArray = [];
    public GameObject keysContainerObject = null!;
    public CanvasGroup keysPanelCanvasGroup = null!;
    public Image leftKeyImage = null!, middleKeyImage = null!, rightKeyImage = null!;
    public Sprite? keySprite;
    public Color keyColor = Color.White;
    public Sprite? keyUncollectedSprite;
    public Color keyUncollectedColor = new(0.55f, 0.5f, 0.7f, 0.6f);
    public GameObject extraKeysPanelObject = null!;
    public CanvasGroup extraKeysPanelCanvasGroup = null!;
    public Button closeChestRoomButton = null!;
    public GameObject mainPrizeCoins = null!;
    public Image mainPrizeImage = null!;

    /// <summary>
    /// Runs from 0 to 3 and also selects the key image in use, so it must be set before ActiveKey
    /// or StartKeyAnimation is called.
    /// </summary>
    public static int keysLeft;
    /// <summary>
    /// The balance on the label, seeded by the caller of OpenChestRoom. It is kept apart from the
    /// wallet, so each win is added to both.
    /// </summary>
    public static int coinsAmount;
    public static bool extraKeysUsed;
    /// <summary>
    /// Blocks a second top prize within one opening, including chests opened with the extra keys.
    /// </summary>
    public static bool isTopPrizeOwned;
    /// <summary>
    /// True once the guaranteed first prize has been given, or from the start when the guarantee is
    /// turned off.
    /// </summary>
    public static bool wasLaunched;
    /// <summary>
    /// Null means that the top prize is TopPrizeCoins instead of a product.
    /// </summary>
    public static StoreProduct? mainPrize;
    public static Tween? keyScaleAnimTween;
    public static DelayHandle? delayedCloseTween;
    /// <summary>
    /// Stays 0 until the frame after Awake.
    /// </summary>
    public static float CanvasWidth;

    /// <summary>
    /// Remembers which key is pulsing, because keysLeft may already point at another key when the
    /// pulse is stopped.
    /// </summary>
    static Transform? animatedKey;

    /// <summary>
    /// Reads canvasObject and mainCanvasScaler, so both must be assigned before this runs.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        canvasObject.SetActive(false);
        wasLaunched = !firstLaunchMainPrizeWinGuarantee || Prefs.GetInt(OpenedBeforeKey, 0) == 1;
        var reference = mainCanvasScaler.ReferenceResolution;
        // A screen wider in proportion than the reference is matched by height, so the layout
        // keeps its full height. With a 1080 × 1920 reference (0.5625), a 1200 × 1920 screen
        // (0.625) takes this branch.
        if (Screen.Height > 0 && Screen.Width / (float)Screen.Height > reference.X / reference.Y) mainCanvasScaler.MatchWidthOrHeight = 1f;
        Scheduler.NextFrame(() => { if (EngineObject.Alive(mainCanvas)) CanvasWidth = mainCanvas.Rect.Width; });
    }

    protected override void OnDestroy()
    {
        // A controller that has been replaced must not clear the state its successor is using.
        if (instance != this) return;
        StopKeyAnimation();
        delayedCloseTween?.Cancel();
        delayedCloseTween = null;
        instance = null;
        mainPrize = null;
    }

    public static bool IsOpen => instance != null && instance.canvasObject.ActiveSelf;

    public static void OpenChestRoom(int currentCoinsAmount, StoreProduct? prize)
    {
        var c = instance;
        if (c == null) return;
        // A close still pending from the previous round could otherwise shut this one once its
        // keys are spent.
        delayedCloseTween?.Cancel();
        delayedCloseTween = null;
        mainPrize = prize;
        extraKeysUsed = false;
        isTopPrizeOwned = false;
        coinsAmount = currentCoinsAmount;
        c.mainPrizeCoins.SetActive(prize == null);
        c.mainPrizeImage.GameObject.SetActive(prize != null);
        if (prize != null) c.mainPrizeImage.Sprite = Sprites.Get(prize.unlockedIcon);

        c.coinsText.Content = coinsAmount.ToString();
        foreach (var chest in c.chestsBehavioursArray) chest.Reset();
        foreach (var key in c.Keys)
        {
            key.Sprite = c.keySprite;
            key.Color = c.keyColor;
            key.Transform.LocalScale = Vector3.One;
        }
        // Set before StartKeyAnimation, which does nothing at 0 keys and picks the right-hand key
        // at 3.
        keysLeft = 3;
        c.closeChestRoomButton.Interactable = false;

        StartKeyAnimation();
        c.canvasObject.SetActive(true);
        c.keysContainerObject.SetActive(true);
        Fade(c.keysPanelCanvasGroup, 0f, 1f, null);
        c.extraKeysPanelObject.SetActive(false);
        c.extraKeysPanelCanvasGroup.Alpha = 0f;
    }

    public void OpenChestRoomDev() => OpenChestRoom(20, null);

    Image[] Keys => [leftKeyImage, middleKeyImage, rightKeyImage];

    /// <summary>Keys are used from right to left.</summary>
    static Image ActiveKey()
    {
        var c = instance!;
        return keysLeft == 3 ? c.rightKeyImage : keysLeft == 2 ? c.middleKeyImage : c.leftKeyImage;
    }

    /// <summary>
    /// Spends one key on a chest. With no keys left the click is ignored, which also covers the
    /// time the extra-keys offer is up.
    /// </summary>
    public static void OnChestClick(ChestUIBehaviour chest)
    {
        var c = instance;
        if (c == null || keysLeft <= 0) return;
        StopKeyAnimation();
        var key = ActiveKey();
        key.Sprite = c.keyUncollectedSprite;
        key.Color = c.keyUncollectedColor;
        key.Transform.LocalScale = Vector3.One;

        // keysLeft is still the count before this key is spent, so 1 means the third key. On a
        // first opening the first two keys therefore always give coins; afterwards each key has a
        // mainPrizeChance of winning until the prize is owned.
        bool top = !isTopPrizeOwned && (wasLaunched ? Rng.Value < c.mainPrizeChance : keysLeft == 1);
        if (top) GiveTopPrize(chest);
        else
        {
            // An empty table pays 0 and still uses up the key.
            int amount = c.coinsRewardsList.Count > 0 ? c.coinsRewardsList[Rng.Range(0, c.coinsRewardsList.Count)] : 0;
            chest.OpenCoinReward(amount);
            coinsAmount += amount;
            GameDatas.Coin = GameDatas.coin + amount;
            c.coinsText.Content = coinsAmount.ToString();
        }

        keysLeft--;
        // With keys left, the next one starts to pulse. The first time they run out the offer
        // appears; after the extra keys, the last reward stays visible for 2.5 s before the close.
        if (keysLeft > 0) StartKeyAnimation();
        else if (!extraKeysUsed) c.OfferExtraKeys();
        else delayedCloseTween = Scheduler.Delay(2.5f, CloseChestRoom);
    }

    /// <summary>
    /// Pays the top prize and records that the first-opening guarantee is used up. A product is
    /// unlocked, selected and applied to the ball or the scene at once.
    /// </summary>
    static void GiveTopPrize(ChestUIBehaviour chest)
    {
        var c = instance!;
        isTopPrizeOwned = true;
        if (mainPrize != null)
        {
            chest.OpenItemReward(c.mainPrizeImage.Sprite);
            StoreController.UnlockProduct(mainPrize);
            StoreController.TryToSelectProduct(mainPrize);
            if (mainPrize is CharacterSkinProduct character) LevelController.ChangeBallSkin(character.skinPrefab);
            else if (mainPrize is EnvironmentSkinProduct environment) EnvironmentController.SetEnvironment(environment);
        }
        else
        {
            chest.OpenCoinReward(TopPrizeCoins);
            coinsAmount += TopPrizeCoins;
            GameDatas.Coin = GameDatas.coin + TopPrizeCoins;
            c.coinsText.Content = coinsAmount.ToString();
        }
        Prefs.SetInt(OpenedBeforeKey, 1);
        Prefs.Save();
        wasLaunched = true;
    }

    public void GetExtraKeysButton()
    {
        GameAudioController.PlayButtonAudio();
        GetExtraKeys();
    }

    public void GetExtraKeys()
    {
        // Makes the next time the keys run out lead to the delayed close instead of a second
        // offer.
        extraKeysUsed = true;
        if (extraKeysAmount > 0) keysLeft = Math.Clamp(keysLeft + extraKeysAmount, 0, 3);
        StartKeyAnimation();
        // Keys light up from the left because they are spent from the right. With extraKeysAmount
        // 2, keysLeft goes from 0 to 2, left and middle light up, and ActiveKey picks the middle
        // one.
        leftKeyImage.Sprite = keySprite;
        leftKeyImage.Color = keyColor;
        if (extraKeysAmount >= 2)
        {
            middleKeyImage.Sprite = keySprite;
            middleKeyImage.Color = keyColor;
        }
        if (extraKeysAmount >= 3)
        {
            rightKeyImage.Sprite = keySprite;
            rightKeyImage.Color = keyColor;
        }
        Fade(extraKeysPanelCanvasGroup, 1f, 0f, () =>
        {
            keysContainerObject.SetActive(true);
            extraKeysPanelObject.SetActive(false);
            Fade(keysPanelCanvasGroup, 0f, 1f, () => closeChestRoomButton.Interactable = false);
        });
    }

    /// <summary>
    /// Swaps the panels only once the keys have faded out, and enables the close button only when
    /// the offer is fully visible.
    /// </summary>
    void OfferExtraKeys()
    {
        Fade(keysPanelCanvasGroup, 1f, 0f, () =>
        {
            keysContainerObject.SetActive(false);
            extraKeysPanelObject.SetActive(true);
            Fade(extraKeysPanelCanvasGroup, 0f, 1f, () => closeChestRoomButton.Interactable = true);
        });
    }

    public void CloseChestRoomButton()
    {
        GameAudioController.PlayButtonAudio();
        CloseChestRoom();
    }

    /// <summary>Closes the screen, only once every key is spent.</summary>
    public static void CloseChestRoom()
    {
        if (instance == null || keysLeft > 0) return;
        delayedCloseTween = null;
        StopKeyAnimation();
        instance.canvasObject.SetActive(false);
    }

    /// <summary>Fills the coin table with nine amounts of 25 × k + 1, k from 1 to 15.</summary>
    public void InitCoinsReward()
    {
        // Replaces the existing table with values from 26 to 376. Repeats are possible and make
        // that amount more likely.
        coinsRewardsList.Clear();
        for (int i = 0; i < 9; i++) coinsRewardsList.Add(25 * Rng.Range(1, 16) + 1);
    }

    static void StartKeyAnimation()
    {
        var c = instance;
        if (c == null || keysLeft <= 0) return;
        // Ends the previous pulse first, so that two sequences never drive key scales at once and
        // the old key returns to normal size.
        StopKeyAnimation();
        var key = ActiveKey().Transform;
        animatedKey = key;
        // One pulse lasts twice keyScaleTime: with the defaults, 1 s up to 1.25 and 1 s back to 1.
        // It repeats until StopKeyAnimation kills it.
        keyScaleAnimTween = new Sequence()
            .Append(key.TweenLocalScale(c.maxKeyScale, c.keyScaleTime).SetEase(Ease.InSine))
            .Append(key.TweenLocalScale(Vector3.One, c.keyScaleTime).SetEase(Ease.OutSine))
            .SetLoops(-1);
    }

    static void StopKeyAnimation()
    {
        keyScaleAnimTween?.Kill();
        keyScaleAnimTween = null;
        // The key may have been destroyed along with the canvas, so it is checked before its scale
        // is written.
        if (animatedKey != null && EngineObject.Alive(animatedKey)) animatedKey.LocalScale = Vector3.One;
        animatedKey = null;
    }

    /// <summary>
    /// Fades a group over 0.5 s and then runs the callback. The tween is tagged with its group,
    /// which lets the next Fade on the same group kill it rather than compete for Alpha.
    /// </summary>
    static void Fade(CanvasGroup group, float from, float to, Action? then)
    {
        Engine.Tweens.Tweens.Kill(group);
        group.Alpha = from;
        Tween.To(() => group.Alpha, a => group.Alpha = a, to, 0.5f).SetTarget(group).OnComplete(then);
    }
}
