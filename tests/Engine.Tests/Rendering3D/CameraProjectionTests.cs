/*
 * Tests that a camera's projection, picking rays and visibility checks agree with one another. The
 * two theories share Poses: they place a point in the camera's own frame, project it, then come
 * back by a ray or by ScreenToWorldPoint. The other tests fix the axis directions, the culling
 * rules, the choice of Camera.Main and the lookup of a screen point by object path. Expected
 * pixels assume the fixture's 1080 × 1920 screen, whose middle is (540, 960). Camera and object
 * changes are checked without stepping the host.
 */
using System.Numerics;
using Engine.Rendering3D;
using static Engine.Tests.Rendering3D.Scene3DFixture;

namespace Engine.Tests.Rendering3D;

public class CameraProjectionTests
{
    // Camera position, Euler angles, orthographic, field of view or size, and where the object
    // sits in the camera's frame: (right, up, forward).
    public static IEnumerable<object[]> Poses => new[]
    {
        new object[] { Vector3.Zero, Vector3.Zero, false, 60f, new Vector3(0, 0, 10) },
        new object[] { new Vector3(0, 8, -12), new Vector3(35, 0, 0), false, 45f, new Vector3(1.5f, -2, 14) },
        new object[] { new Vector3(4, 3, -6), new Vector3(20, -30, 0), false, 70f, new Vector3(-2, 1, 8) },
        new object[] { new Vector3(-3, 12, 2), new Vector3(80, 15, 10), false, 50f, new Vector3(2, 2.5f, 11) },
        new object[] { new Vector3(0, 20, 0), new Vector3(90, 0, 0), false, 30f, new Vector3(0.5f, 0.5f, 20) },
        new object[] { Vector3.Zero, Vector3.Zero, true, 5f, new Vector3(2, -3, 10) },
        new object[] { new Vector3(6, 10, -8), new Vector3(45, -35, 0), true, 8f, new Vector3(-3, 4, 15) },
        new object[] { new Vector3(0, 0, 30), new Vector3(0, 180, 0), true, 3f, new Vector3(1, 1, 5) },
    };

    /// <summary>
    /// Projects a cube's centre and casts a ray back through that pixel. It must hit the cube,
    /// which catches a projection and a ray that disagree under rotation or in orthographic mode.
    /// </summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void The_ray_through_an_objects_projected_centre_hits_it(Vector3 position, Vector3 euler, bool ortho, float fovOrSize, Vector3 inView)
    {
        using var host = Boot();
        // The number goes in as both field of view and orthographic size, and the ortho flag
        // decides which one matters.
        var camera = AddCamera(position, euler, ortho, fovOrSize, fovOrSize);
        var t = camera.Transform;
        // Built from the camera's own axes, so the depth along its forward direction is inView.Z
        // whatever the rotation.
        var target = t.Position + t.Right * inView.X + t.Up * inView.Y + t.Forward * inView.Z;
        var cube = AddCube("Target", target, size: 0.5f);

        var screen = camera.WorldToScreenPoint(cube.Bounds.Center);
        Assert.InRange(screen.X, 0f, 1080f);
        Assert.InRange(screen.Y, 0f, 1920f);
        // Z is depth along the view axis, not straight distance: (1.5, −2, 14) gives 14, not about
        // 14.2.
        Assert.Equal(inView.Z, screen.Z, 3);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(cube.Bounds.IntersectRay(ray, out float distance), $"ray {ray} misses {cube.Bounds}");
        // The ray enters at the cube's surface, at most half a diagonal (about 0.43 for size 0.5)
        // from its centre.
        Assert.InRange(Vector3.Distance(ray.GetPoint(distance), target), 0f, 0.5f);
        Assert.True(camera.IsVisible(cube.Bounds));
        Assert.True(cube.IsVisible);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_returns_the_point(Vector3 position, Vector3 euler, bool ortho, float fovOrSize, Vector3 inView)
    {
        using var host = Boot();
        var camera = AddCamera(position, euler, ortho, fovOrSize, fovOrSize);
        var t = camera.Transform;
        var world = t.Position + t.Right * inView.X + t.Up * inView.Y + t.Forward * inView.Z;

        // The round trip needs the Z of the screen point, because a pixel alone fixes a line and
        // not a point.
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));

        Assert.InRange(Vector3.Distance(world, back), 0f, 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_world_is_left_handed_as_seen_through_a_camera_looking_along_z(bool ortho)
    {
        using var host = Boot();
        var camera = AddCamera(Vector3.Zero, Vector3.Zero, ortho);
        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 2, 10));
        var ahead = AddCube("Ahead", new Vector3(0, 0, 10));
        var behind = AddCube("Behind", new Vector3(0, 0, -10));

        // Screen x grows to the right and, as the check on up shows, screen y grows upwards from
        // the bottom.
        Assert.True(right.X > 540f, $"+x at {right}");
        Assert.Equal(960f, right.Y, 2);
        Assert.True(up.Y > 960f, $"+y at {up}");
        Assert.True(ahead.IsVisible);
        Assert.False(behind.IsVisible);
        // Turning the camera 90° about y points it along +x.
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(AddCube("East", new Vector3(10, 0, 0)).IsVisible);
    }

    [Fact]
    public void Visibility_follows_the_frustum_the_layers_and_the_enabled_cameras()
    {
        using var host = Boot();
        var camera = AddCamera(Vector3.Zero, Vector3.Zero, fov: 60f);
        var edge = AddCube("Edge", new Vector3(0, 5.2f, 10)); // tan 30° × 10 ≈ 5.77: the cube pokes into view
        // The field of view is vertical: if 60° were the horizontal angle, this portrait screen
        // would reach about 10 up at this distance and show the cube.
        var above = AddCube("Above", new Vector3(0, 7f, 10));
        var far = AddCube("Far", new Vector3(0, 0, 2000));
        Assert.True(edge.IsVisible);
        Assert.False(above.IsVisible);
        Assert.False(far.IsVisible);

        camera.FieldOfView = 90f; // tan 45° × 10 = 10
        Assert.True(above.IsVisible);

        above.GameObject.Layer = 5;
        // Clears bit 5 and keeps the others, so the cube is now hidden by its layer although it
        // lies inside the wider view.
        camera.CullingMask = ~(1 << 5);
        Assert.False(above.IsVisible);

        // With no enabled camera left, nothing counts as visible and there is no main camera.
        camera.Enabled = false;
        Assert.False(edge.IsVisible);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        using var host = Boot();
        var first = new GameObject("First").AddComponent<Camera>();
        var second = new GameObject("Second").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        // The tag outranks creation order.
        second.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(second, Camera.Main);
        // An inactive camera is passed over even when tagged, so the choice falls back to the
        // first one.
        second.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);
    }

    [Fact]
    public void A_3D_object_can_be_tapped_by_its_path()
    {
        // The scene is built in the callback given to Boot, and the host then finds its objects by
        // path.
        using var host = Boot(() =>
        {
            AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
            var holder = new GameObject("Board");
            var cell = Primitives.Create(PrimitiveType.Sphere, "Cell", holder.Transform);
            // Right of the view axis, so its pixel must lie beyond the middle column at 540.
            cell.Transform.Position = new Vector3(3, 0, 0);
            new GameObject("Hidden").Transform.Position = new Vector3(0, 0, -50);
        });

        var point = host.ScreenPointOf("Board/Cell");
        var ray = Camera.Main!.ScreenPointToRay(point);

        Assert.True(point.X > 540f);
        Assert.True(host.Find("Board/Cell").GetComponent<MeshRenderer>()!.Bounds.IntersectRay(ray));
        Assert.Equal(point, host.ScreenPointOf("Board")); // the children's renderers stand for a parent without one
        // This object has no renderer and sits 40 units behind the camera, so there is no screen
        // point to return.
        Assert.Throws<InvalidOperationException>(() => host.ScreenPointOf("Hidden"));
    }
}
