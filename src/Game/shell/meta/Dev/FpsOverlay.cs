/*
 * Builds a separate canvas with one outlined label in the bottom-left corner and lets an
 * FPSDisplay write to it. Without the launch option nothing is created.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>With the launch option "--fps", a frame-rate display over every scene of the run.</summary>
public static class FpsOverlay
{
    public const string Option = "fps";

    public static void InstallIfAsked()
    {
        if (!Application.Options.Has(Option)) return;
        var canvasGo = GameObject.Create<RectTransform>("FpsOverlay");
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        // The high sort order draws this canvas over those with lower ones, and DontDestroyOnLoad
        // carries it through scene changes.
        canvasGo.AddComponent<Canvas>().SortOrder = 10000;
        GameObject.DontDestroyOnLoad(canvasGo);
        var rt = MenuWidgets.Anchored("Fps", canvasGo.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), 16f, 16f, 520f, 56f);
        var text = MenuWidgets.Label(rt, "", 34f, Color.FromHex("#9dff7a"), TextAnchor.MiddleLeft);
        MenuWidgets.Outlined(text, new Color(0f, 0f, 0f, 0.8f), 2f);
        rt.GameObject.AddComponent<FPSDisplay>().uguiText = text;
    }
}
