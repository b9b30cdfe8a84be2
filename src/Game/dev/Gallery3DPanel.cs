using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A world-space canvas lying on the gallery floor, like a board game's win panel on its board:
/// a sliced panel, a headline and a coin counting up with a bounce, all canvas widgets.
/// </summary>
public static class Gallery3DPanel
{
    public static void Build()
    {
        var go = GameObject.Create<RectTransform>("Floor Panel");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rt = canvas.RectTransform;
        rt.SizeDelta = new Vector2(500f, 260f);               // canvas units; 100 to a world unit
        rt.Position = new Vector3(0.9f, 0.02f, -0.9f);
        rt.EulerAngles = new Vector3(90f, 0f, 0f);              // face up, its top towards the far side
        rt.LocalScale = new Vector3(0.01f);

        var panel = Child("Panel", rt, Vector2.Zero, new Vector2(500f, 260f)).GameObject.AddComponent<Image>();
        panel.Sprite = Sprites.Get("ui/panel");
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;

        var headline = Label(Child("Headline", rt, new Vector2(0f, 60f), new Vector2(460f, 100f)), "Perfect!", 76f, Color.FromHex("#ff8a3d"));
        headline.Bold = true;

        var coin = Child("Coin", rt, new Vector2(-60f, -50f), new Vector2(88f, 88f));
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.Sprite = Sprites.Get("ui/coin");
        coinImage.RaycastTarget = false;
        var count = Label(Child("Count", rt, new Vector2(70f, -50f), new Vector2(160f, 96f)), "+0", 66f, Color.FromHex("#3a4a7a"));
        count.Bold = true;

        var counter = go.AddComponent<Gallery3DPanelCounter>();
        counter.Coin = coin;
        counter.Count = count;
    }

    static RectTransform Child(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    static Text Label(RectTransform rt, string content, float size, Color color)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
