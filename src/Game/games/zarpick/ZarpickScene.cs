using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Zarpick;

/// <summary>
/// The pin-pull scene: the light, the sounds, the controller with its skins, and the canvas with
/// the level caption and the guide. Each level brings its own camera, board and referee.
/// </summary>
public static class ZarpickScene
{
    public const string Name = TotalControl.GameName;

    public static void Register()
    {
        ZarpickTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 25f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;
        SceneLighting.AmbientColor = new Color(0.55f, 0.56f, 0.6f);

        new GameObject("SoundManager").AddComponent<SoundManager>().sounds = ZarpickSounds.Make();

        var canvas = GameHud.Canvas(0f);
        var outline = Color.FromHex("#5a1e12");
        var total = new GameObject("TotalControl").AddComponent<TotalControl>();
        total.levelText = GameHud.Caption(canvas, "zarpick/caption", 70f, new Vector2(640f, 118f), 54f, outline,
            textName: "LevelText", insetX: 24f, insetY: 10f);
        total.guide = BuildGuide(canvas, outline);
        AddSkins(total.GameObject);
    }

    /// <summary>Skin ids in the order of the skin table: candy colours, pastel gems, beach balls.</summary>
    static void AddSkins(GameObject total)
    {
        var candy = new GameObject("CandySkin", total.Transform).AddComponent<ColorSkinController>();
        candy.colors = ZarpickArt.Candy;
        candy.mesh = ZarpickArt.Ball;
        var gems = new GameObject("GemSkin", total.Transform).AddComponent<ColorSkinController>();
        gems.colors = ZarpickArt.Pastel;
        gems.mesh = ZarpickArt.Gem;
        var beach = new GameObject("BeachSkin", total.Transform).AddComponent<TextureSkinController>();
        beach.mesh = ZarpickArt.Ball;
        beach.texture = ZarpickArt.Stripes;
        beach.effectColor = ZarpickArt.BeachPuff;
    }

    /// <summary>A plate low on the screen: how to pull a pin, over a hand that mimes the swipe.</summary>
    static GameObject BuildGuide(RectTransform canvas, Color outline)
    {
        var plate = GameHud.Picture(GameHud.Bottom("Guide", canvas, 0f, 60f, 720f, 250f), "zarpick/panel", ImageType.Sliced);
        var label = GameHud.Label(GameHud.Top("Text", plate.Transform, 0f, 34f, 660f, 80f),
            Localization.Pick("Swipe along a pin to pull it out", "沿木钉方向滑动，把它拔出来"), 44f, Color.FromHex("#ff7a45"), outline);
        label.GameObject.Name = "Text";
        var hand = GameHud.Picture(GameHud.Bottom("Hand", plate.Transform, -120f, 10f, 96f, 120f), "zarpick/hand");
        hand.GameObject.AddComponent<GuideHand>();
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }
}
