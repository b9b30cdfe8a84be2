/*
 * Checks a world-space canvas as part of the 3D scene: where its children end up, how it sorts
 * among transparent objects, and that it takes no input. Both tests boot a host, lay the same
 * panel flat over the ground, step the host so that layout runs, and then compare world positions
 * or the draw list.
 */
using System.Numerics;
using Engine.Rendering3D;
using Engine.UI;
using static Engine.Tests.Rendering3D.Scene3DFixture;

namespace Engine.Tests.Rendering3D;

public class WorldCanvasTests
{
    /// <summary>A panel lying face up over a 4 × 12 ground, 100 canvas units to a world unit, as a car park's win panel does.</summary>
    static Canvas LyingPanel(Transform? parent = null)
    {
        var go = GameObject.Create<RectTransform>("Win Canvas", parent);
        go.AddComponent<CanvasScaler>(); // a scaler on a world canvas changes nothing
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rt = canvas.RectTransform;
        // At a scale of 0.01 this is 4 × 12 world units. Centred on x 1.5 and z 5.5, the panel
        // spans x −0.5 to 3.5 and z −0.5 to 11.5.
        rt.SizeDelta = new Vector2(400f, 1200f);
        rt.Position = new Vector3(1.5f, 0.02f, 5.5f);
        rt.EulerAngles = new Vector3(90f, 0f, 0f);
        rt.LocalScale = new Vector3(0.01f);
        return canvas;
    }

    static RectTransform Child(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        // The cast holds because the object is created with a RectTransform as its transform.
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    [Fact]
    public void Its_children_lie_in_the_scene_where_the_canvas_transform_puts_them()
    {
        using var host = Boot();
        var dressing = new GameObject("Dressing");
        var canvas = LyingPanel(dressing.Transform);
        // The offset (−40, −160) scales to (−0.4, −1.6), and the panel's 90° turn lays its y along
        // z: x is 1.5 − 0.4 = 1.1 and z is 5.5 − 1.6 = 3.9.
        var coin = Child("Coin", canvas.Transform, new Vector2(-40f, -160f), new Vector2(48f, 48f));
        coin.GameObject.AddComponent<Image>();
        host.Step(2); // layout and screen fitting ran, and left the panel where it was put

        // Canvas up (+y) is the far side (+z); its face looks up.
        Assert.Equal(new Vector3(1.1f, 0.02f, 3.9f), Round(coin.Position));
        Assert.Equal(new Vector3(1.5f, 0.02f, 5.5f), Round(canvas.Transform.Position));
        var corners = canvas.RectTransform.GetWorldCorners();
        Assert.Equal(new Vector3(-0.5f, 0.02f, -0.5f), Round(corners[0]));
        Assert.Equal(new Vector3(3.5f, 0.02f, 11.5f), Round(corners[2]));
        Assert.Equal(1f, canvas.ScaleFactor);

        // Moving the dressing carries the panel along.
        dressing.Transform.Position = new Vector3(0f, 0f, 10f);
        // No Step comes between the move and this check, so the world position must follow the
        // parent at once.
        Assert.Equal(new Vector3(1.1f, 0.02f, 13.9f), Round(coin.Position));
    }

    [Fact]
    public void It_draws_among_the_transparent_objects_by_distance_and_takes_no_presses()
    {
        using var host = Boot();
        // Pitched 60° down from y 14, the camera sees the near cube at a depth of about 7.9, the
        // panel's centre at 15.9 and the far cube at 21.1. Drawing back to front therefore puts
        // the canvas between the two cubes.
        var camera = AddCamera(new Vector3(1.5f, 14f, -2f), new Vector3(60f, 0f, 0f));
        var glass = new Material(name: "Glass") { RenderQueue = RenderQueue.Transparent };
        AddCube("Near", new Vector3(1.5f, 6f, 0f), glass, 0.5f);
        AddCube("Far", new Vector3(1.5f, 0f, 16f), glass, 0.5f);
        var canvas = LyingPanel();
        var button = UiButton(canvas.Transform);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        var list = new DrawList();
        list.Build(camera);
        // An entry carries either a renderer or a canvas, so the name comes from whichever is set.
        Assert.Equal("Far Win Canvas Near", string.Join(" ", list.Sorted.Select(i => i.Renderer?.Name ?? i.Canvas!.Name)));

        var onScreen = camera.WorldToScreenPoint(button.RectTransform.Position);
        // A positive Z puts the button in front of the camera, so the tap below really aims at it
        // and the missing click is not a matter of a bad screen point.
        Assert.True(onScreen.Z > 0);
        host.Tap(new Vector2(onScreen.X, onScreen.Y));
        Assert.Equal(0, clicks);
        Assert.Null(UiRaycaster.Raycast(new Vector2(onScreen.X, onScreen.Y)));

        // Behind the camera it is culled like any renderer.
        camera.Transform.EulerAngles = new Vector3(-60f, 180f, 0f);
        // The camera now looks up and away from the panel, and the same list is built anew, so the
        // canvas entry from the first build must be gone as well.
        list.Build(camera);
        Assert.DoesNotContain(list.Sorted, i => i.Canvas != null);
    }

    static Button UiButton(Transform parent)
    {
        var rt = Child("Play", parent, Vector2.Zero, new Vector2(300f, 120f));
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Four decimals drop the float noise left by the rotation and the 0.01 scale, so positions can
    /// be compared exactly.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
