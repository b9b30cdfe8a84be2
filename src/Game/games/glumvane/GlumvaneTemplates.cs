using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Glumvane;

/// <summary>The object templates of the liquid-sort board, built top-down with named children.</summary>
public static class GlumvaneTemplates
{
    public const string Bottle = "Glumvane/Bottle";
    public const string WaterImage = "Glumvane/WaterImage";
    public const string PourWater = "Glumvane/PourWater";
    public const string FullEffect = "Glumvane/FullEffect";

    /// <summary>In the order of <see cref="PrefabName"/>.</summary>
    public static readonly string[] ObjectTemplates = { WaterImage, PourWater, Bottle };
    /// <summary>In the order of <see cref="PrefabEffectName"/>.</summary>
    public static readonly string[] EffectTemplates = { FullEffect };

    public static void Register()
    {
        Templates.Register(Bottle, BuildBottle);
        Templates.Register(WaterImage, BuildWaterImage);
        Templates.Register(PourWater, BuildPourWater);
        Templates.Register(FullEffect, BuildFullEffect);
    }

    static RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 pivot)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.LocalPosition = Vector3.Zero;
        return rt;
    }

    static Image Picture(RectTransform rt, string sprite, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A glass tube with its origin at the foot's centre: the back of the glass, the mask that
    /// clips the layers to the tube's inside, the front of the glass, and the reference points.
    /// The whole bottle's rectangle takes the taps.
    /// </summary>
    static GameObject BuildBottle()
    {
        var bottomCentre = new Vector2(0.5f, 0f);
        var root = Rect("Bottle", null, new Vector2(170f, 450f), bottomCentre);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = SelectionTransition.None;

        var image = Rect("Image", root, new Vector2(160f, 440f), bottomCentre);
        Picture(image, "glumvane/bottle_back");
        for (int k = 0; k < 8; k++) new GameObject($"Point{k}", image);

        var bottle = root.GameObject.AddComponent<Bottle>();
        var mask = Rect("Mask", root, new Vector2(2f * bottle.halfWidth, bottle.maxHeight), bottomCentre);
        Picture(mask, "glumvane/bottle_mask");
        mask.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;

        var glass = Rect("Glass", root, new Vector2(160f, 440f), bottomCentre);
        Picture(glass, "glumvane/bottle_front");

        bottle.image = image;
        bottle.mask = mask;
        bottle.glass = glass;
        bottle.button = button;
        for (int k = 0; k < 8; k++) bottle.points[k] = image.GetChild(k);
        return root.GameObject;
    }

    /// <summary>One layer picture: a tinted rectangle standing on its bottom edge.</summary>
    static GameObject BuildWaterImage()
    {
        var rt = Rect("Water", null, new Vector2(124f, 100f), new Vector2(0.5f, 0f));
        Picture(rt, "glumvane/liquid", ImageType.Sliced);
        return rt.GameObject;
    }

    /// <summary>The stream: a rounded ribbon hanging from its lower end, with the pouring sound.</summary>
    static GameObject BuildPourWater()
    {
        var rt = Rect("PourWater", null, new Vector2(18f, 0f), new Vector2(0.5f, 0f));
        var image = Picture(rt, "glumvane/stream", ImageType.Sliced);
        var sound = rt.GameObject.AddComponent<AudioSource>();
        sound.Clip = GlumvaneSounds.Pour;
        sound.Loop = true;
        var stream = rt.GameObject.AddComponent<PourWater>();
        // The stream must land within the source's half-second trip home.
        stream.speed = 1800f;
        stream.width = 18f;
        stream.image = image;
        stream.self = rt;
        stream.sound = sound;
        return rt.GameObject;
    }

    /// <summary>
    /// The full-bottle shine. Bottles place it scaled (80, 100), so its own units are small:
    /// one unit of it is about 80 board units across.
    /// </summary>
    static GameObject BuildFullEffect()
    {
        var root = Rect("FullEffect", null, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f));
        var effect = root.GameObject.AddComponent<FullEffect>();

        var flash = Rect("Flash", root, new Vector2(2.4f, 1.1f), new Vector2(0.5f, 0.5f));
        effect.flash = Picture(flash, "glumvane/flash");
        effect.flash.Color = Color.Clear;

        var sparkles = Rect("Sparkles", root, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f));
        var burst = sparkles.GameObject.AddComponent<UiParticleBurst>();
        burst.Sprite = Sprites.Get("glumvane/sparkle");
        burst.MaxParticles = 40;
        burst.Direction = 90f;
        burst.Spread = 140f;
        burst.SpeedRange = new Vector2(3.5f, 8f);
        burst.Gravity = -9f;
        burst.Drag = 1.4f;
        burst.LifetimeRange = new Vector2(0.55f, 1f);
        burst.SizeRange = new Vector2(0.28f, 0.5f);
        burst.SpinRange = new Vector2(-220f, 220f);
        effect.sparkles = burst;
        return root.GameObject;
    }
}
