/*
 * Runs a timed full-screen panel. Create builds the hierarchy and leaves it inactive, Show fills
 * in the texts, sets the clock and activates it, and Update counts down, hides it and calls the
 * finish callback. AdActivity keeps one overlay and reuses it, and checks IsShowing before Show,
 * since Show overwrites the clock and callback of a run in progress.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The stand-in advert on screen: a full-screen panel over everything, with a title, a picture
/// and a countdown ring, that takes every press while it shows.
/// </summary>
public sealed class AdvertOverlay : Behaviour
{
    const int SortOrder = 30000;
    static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    float remaining;
    float total;
    bool rewarded;
    Action? finished;
    /// <summary>
    /// The number last written to the countdown. SecondsLeft is clamped to zero or more, so -1
    /// matches no real value and makes the next Refresh write the text.
    /// </summary>
    int shownSeconds = -1;

    Text title = null!;
    Text caption = null!;
    Text countdown = null!;
    Image art = null!;
    Image ring = null!;

    public bool IsShowing { get; private set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Math.Max(0f, remaining));

    public bool IsRewarded => rewarded;

    /// <summary>
    /// The root is kept across scene loads because AdActivity holds on to the overlay between
    /// adverts. It is returned inactive, with IsShowing false, until Show is called.
    /// </summary>
    internal static AdvertOverlay Create()
    {
        var root = GameObject.Create<RectTransform>("AdvertOverlay");
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        // The backdrop takes every press, so nothing below the advert can be touched.
        var backdrop = Node("Backdrop", root, Vector2.Zero, Vector2.Zero);
        ((RectTransform)backdrop.Transform).StretchToParent();
        backdrop.AddComponent<Image>().Color = new Color(0.04f, 0.03f, 0.10f, 0.94f);

        var card = Node("Card", root, Vector2.Zero, new Vector2(860, 1180));
        card.AddComponent<Image>().Sprite = Sprites.Get("ads/card");

        var overlay = root.AddComponent<AdvertOverlay>();
        overlay.title = Label(card, "Title", new Vector2(0, 450), new Vector2(800, 180), 120, bold: true);
        overlay.art = Node("Art", card, new Vector2(0, 80), new Vector2(420, 420)).AddComponent<Image>();
        // The picture, track and ring are decoration only, so they are taken out of hit testing;
        // the backdrop behind them catches the press.
        overlay.art.RaycastTarget = false;
        overlay.caption = Label(card, "Caption", new Vector2(0, -230), new Vector2(800, 150), 46, bold: false);

        var track = Node("Countdown", card, new Vector2(0, -420), new Vector2(200, 200));
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = Sprites.Get("ads/ring_track");
        trackImage.RaycastTarget = false;
        overlay.ring = Node("Ring", track, Vector2.Zero, new Vector2(200, 200)).AddComponent<Image>();
        overlay.ring.Sprite = Sprites.Get("ads/ring");
        overlay.ring.Type = ImageType.Filled;
        overlay.ring.FillMethod = FillMethod.Radial360;
        overlay.ring.FillOrigin = 2;
        overlay.ring.Color = new Color(1f, 0.85f, 0.25f);
        overlay.ring.RaycastTarget = false;
        overlay.countdown = Label(track, "Seconds", Vector2.Zero, new Vector2(200, 200), 96, bold: true);

        root.SetActive(false);
        return overlay;
    }

    static GameObject Node(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create<RectTransform>(name, parent.Transform);
        var rt = (RectTransform)go.Transform;
        // With both anchors at the parent's centre, SizeDelta is the node's actual size and
        // position is an offset from that centre. The title at (0, 450), for example, sits 450
        // units above the middle of the card.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return go;
    }

    static Text Label(GameObject parent, string name, Vector2 position, Vector2 size, float fontSize, bool bold)
    {
        var text = Node(name, parent, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        return text;
    }

    public void Show(float seconds, bool rewarded, Action? onFinished)
    {
        // total stays fixed while remaining runs down, which gives Refresh the fraction for the
        // ring.
        remaining = total = seconds;
        this.rewarded = rewarded;
        finished = onFinished;
        IsShowing = true;
        title.Content = Localization.Pick("Advert", "广告");
        caption.Content = rewarded
            ? Localization.Pick("Watch to the end to get your reward", "看完广告即可领取奖励")
            : Localization.Pick("Thanks for watching", "感谢观看");
        art.Sprite = Sprites.Get(rewarded ? "ads/gift" : "ads/star");
        shownSeconds = -1;
        // Refreshing before activation puts the full ring and the starting number in place before
        // the panel appears.
        Refresh();
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        // Real time: a paused or slowed game must not stretch the advert.
        remaining -= Time.UnscaledDeltaTime;
        if (remaining > 0f)
        {
            Refresh();
            return;
        }
        // All state is settled before the callback runs: the overlay already counts as closed, and
        // finished is cleared. The callback therefore runs once per Show, and one that opened
        // another advert would not have its new callback wiped. A null callback, as in close mode,
        // ends the advert without a report.
        IsShowing = false;
        GameObject.SetActive(false);
        var done = finished;
        finished = null;
        done?.Invoke();
    }

    void Refresh()
    {
        // The guard avoids dividing by zero when the duration is zero. With a total of 2.5 and 1
        // second left, the ring is filled to 0.4.
        ring.FillAmount = total > 0f ? remaining / total : 0f;
        int s = SecondsLeft;
        // Update comes here each frame, but the text changes only with the whole second. A 2.5
        // second advert starts at 3, because SecondsLeft rounds up, then shows 2 and 1.
        if (s == shownSeconds) return;
        shownSeconds = s;
        // Single digits come from the table, which spares a string allocation; 10 and above are
        // formatted.
        countdown.Content = s < Digits.Length ? Digits[s] : s.ToString();
    }
}
