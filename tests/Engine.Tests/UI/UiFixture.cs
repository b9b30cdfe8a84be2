using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small UI scenes for the tests: a headless host at 1080 × 1920, so screen pixels are canvas units.</summary>
internal static class UiFixture
{
    public static HeadlessHost Boot(Action build, int width = 1080, int height = 1920) =>
        HeadlessHost.Boot("UiTest", () =>
        {
            SceneManager.Register("Menu", () => { });
            SceneManager.Register("UiTest", build);
        }, width: width, height: height);

    public static RectTransform Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.AddComponent<CanvasScaler>();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return (RectTransform)go.Transform;
    }

    /// <summary>A rectangle centred at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent, position, size);
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>The app's own assets (font, sprites) from the source tree, for tests that need the real font.</summary>
    public static void UseAppAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "CasualGames.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
        Application.AssetFolder = Path.Combine(dir.FullName, "src", "Game", "assets");
    }

    /// <summary>The screen centre (1080 × 1920 view) plus an offset.</summary>
    public static Vector2 Screen(float dx = 0f, float dy = 0f) => new(540f + dx, 960f + dy);
}

/// <summary>Records the pointer events its object receives, as "name:event" lines in a shared journal.</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static readonly List<string> Journal = new();

    void Note(string what) => Journal.Add($"{GameObject.Name}:{what}");

    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end");
}
