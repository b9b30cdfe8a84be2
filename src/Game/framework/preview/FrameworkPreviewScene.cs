/*
 * Registers and builds a preview scene around the Quibrel copy of the framework. Register enters
 * the bubble template and the scene builder under their names; Build then creates the canvas, the
 * start-up object, the bubble pool with its spawner, the texts and the settings panel. At run time
 * the spawner takes bubbles from the pool by name, and the disabler on each bubble deactivates it,
 * which frees it for the next get.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework;

namespace Framework.Preview;

/// <summary>
/// A developer scene that runs one copy of the framework as a template game's scene would: the
/// start-up object with the audio and tween modules (calm music starts), a named pool of
/// bubbles that float up and return by themselves, and the fold-out settings panel with its
/// sound, vibration and privacy buttons. A line under the title shows the shell's settings.
/// </summary>
public static class FrameworkPreviewScene
{
    public const string Name = "FrameworkPreview";
    public const string BubbleTemplate = "FrameworkPreviewBubble";
    public const string PrivacyUrl = "https://example.com/privacy";

    static readonly Color Ink = Color.FromHex("#3b2a8f");

    /// <summary>
    /// Must run before the scene is built, because the pool knows its template only as a string and
    /// creates copies through Templates by that key.
    /// </summary>
    public static void Register()
    {
        Templates.Register(BubbleTemplate, BuildBubble);
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        // The panel writes the shell's settings, so the shell's state must be there.
        ShellBoot.EnsureBooted();

        var canvasGo = GameObject.Create<RectTransform>("Canvas");
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var canvas = canvasGo.AddComponent<Canvas>();
        var root = (RectTransform)canvasGo.Transform;

        var backdrop = Stretch("Backdrop", root).GameObject.AddComponent<Image>();
        backdrop.Sprite = Sprites.Get("framework/preview_backdrop");
        backdrop.RaycastTarget = false;

        var startup = new GameObject("Initialiser");
        var initialiser = startup.AddComponent<Quibrel.Initialiser>();
        initialiser.systemCanvas = canvas;
        initialiser.initSettings = new Quibrel.ProjectInitSettings
        {
            initModules = new InitModuleBase<Quibrel.QuibrelCopy>?[]
            {
                new Quibrel.AudioControllerInitModule { audioSettings = AudioSettings() },
                new Quibrel.TweenInitModule(),
            },
        };

        var bubbles = Stretch("Bubbles", root);
        var pools = new GameObject("Pools").AddComponent<Quibrel.PoolManager>();
        // The manager reads poolsList once, when it initialises, so a pool put in the list later
        // is not found by name. Growth matters here: a bubble leaves about every 0.55 seconds and
        // stays out for 6, so about 11 are out at once. The seventh is due near 3.5 seconds,
        // before the first returns near 6.2; without growth that get would yield null and the
        // bubble would be skipped.
        pools.poolsList.Add(new Quibrel.Pool
        {
            name = FrameworkPreviewBubbles.PoolName,
            singlePoolPrefab = BubbleTemplate,
            size = 6,
            autoSizeIncrement = true,
            objectsContainer = bubbles,
        });
        // The spawner looks the pool up by the same PoolName constant; under another name the
        // lookup gives null and no bubbles appear, without a message.
        bubbles.GameObject.AddComponent<FrameworkPreviewBubbles>();

        BuildTexts(root);

        var animation = new Quibrel.SettingsScaleAnimation { elementDelay = 0.06f, elementMovementDuration = 0.28f };
        SettingsPanelBuilder.Build<Quibrel.QuibrelCopy, Quibrel.SettingsPanel>(root, animation,
            new SettingsPanelLayout { GearPosition = new Vector2(110f, -120f) },
            SettingsPanelBuilder.SoundToggle<Quibrel.QuibrelCopy, Quibrel.SettingsSoundToggleButton>(),
            SettingsPanelBuilder.VibrationToggle<Quibrel.QuibrelCopy, Quibrel.SettingsVibrationToggleButton>(),
            SettingsPanelBuilder.Link<Quibrel.QuibrelCopy, Quibrel.SettingsLinkButton>("Privacy", PrivacyUrl));
    }

    static Quibrel.AudioSettings AudioSettings() => new()
    {
        musicAudioClips = new Engine.Audio.AudioClip?[] { FrameworkSounds.CalmLoop },
        sounds = new Quibrel.Sounds { buttonSound = FrameworkSounds.Click },
        vibrations = new Quibrel.Vibrations { shortVibration = 30 },
    };

    /// <summary>
    /// Title and hint are children of the plate, so their offsets add to its own: the title sits at
    /// 160 + 30 = 190 and the hint at 160 - 46 = 114. The plate spans 50 to 270 and the status line
    /// -42 to 22, which leaves 28 units between them.
    /// </summary>
    static void BuildTexts(RectTransform root)
    {
        var plate = Centered("TitlePlate", root, 0f, 160f, 860f, 220f);
        var image = plate.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get("framework/caption_plate");
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;

        var title = Text(Centered("Title", plate, 0f, 30f, 800f, 90f), Localization.Pick("Bubble Garden", "泡泡花园"), 72f, Ink);
        title.Bold = true;
        Text(Centered("Hint", plate, 0f, -46f, 800f, 60f),
            Localization.Pick("Tap the gear for sound, vibration and privacy", "点齿轮设置声音、振动与隐私"), 36f, Ink);

        var status = Text(Centered("Status", root, 0f, -10f, 900f, 64f), "", 40f, Color.White);
        status.Bold = true;
        var outline = status.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.2f, 0.12f, 0.5f, 0.8f);
        outline.EffectDistance = new Vector2(3f, 3f);
        // The line starts empty, and the status component is handed the text it works on.
        status.GameObject.AddComponent<FrameworkPreviewStatus>().text = status;
    }

    static GameObject BuildBubble()
    {
        // The bubble needs a RectTransform: the spawner skips an object without one, and
        // FrameworkPreviewBubble casts to it.
        var go = GameObject.Create<RectTransform>("Bubble");
        var rt = (RectTransform)go.Transform;
        // Anchored to the bottom centre, so the spawner's position of y = -size starts a bubble
        // below the edge, at an x measured from the middle.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        // Only a starting size; the spawner sets 60 to 130 on each bubble it takes.
        rt.SizeDelta = new Vector2(96f, 96f);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprites.Get("framework/preview_bubble");
        image.RaycastTarget = false;
        go.AddComponent<FrameworkPreviewBubble>();
        // At 260 to 420 units a second a bubble climbs 1560 to 2520 units in these 6 seconds. A
        // shorter delay can make bubbles vanish in view, while a longer one keeps more of them out
        // and grows the pool.
        go.AddComponent<Quibrel.DelayedObjectDisabler>().delay = 6f;
        return go;
    }

    static RectTransform Stretch(string name, Transform parent)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.StretchToParent();
        return rt;
    }

    /// <summary>
    /// Sets no anchors, so it relies on those of a new RectTransform; SizeDelta equals the size
    /// only while both anchors coincide.
    /// </summary>
    static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>
    /// Shares its name with the component type: as a type argument Text means the component, in a
    /// call it means this method.
    /// </summary>
    static Text Text(RectTransform rt, string content, float size, Color color)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
