/*
 * Tests which renderers a DrawList collects for a camera and in what order. A test places cubes
 * and other renderers, calls Build, then compares the names in the Opaque and Sorted lists. Opaque
 * items are grouped by mesh and material, while Sorted is ordered by queue, sorting order and
 * distance. Build reads the camera as it stands, so it must be called again after the camera
 * moves.
 */
using System.Numerics;
using Engine.Rendering3D;
using static Engine.Tests.Rendering3D.Scene3DFixture;

namespace Engine.Tests.Rendering3D;

public class DrawOrderTests
{
    /// <summary>
    /// An item carries either a renderer or a canvas, and the name comes from whichever is set, in
    /// list order.
    /// </summary>
    static string Names(List<DrawList.Item> items) => string.Join(" ", items.Select(i => i.Renderer?.Name ?? i.Canvas!.Name));

    [Fact]
    public void Transparent_objects_draw_after_the_opaque_ones_from_back_to_front()
    {
        using var host = Boot();
        var camera = AddCamera(new Vector3(0, 2, -10), new Vector3(10, 0, 0));
        var glass = new Material(name: "Glass") { RenderQueue = RenderQueue.Transparent, Color = Color.White.WithAlpha(0.5f) };
        var solid = new Material(name: "Solid");
        AddCube("Near", new Vector3(0, 0, -4), glass);
        AddCube("Far", new Vector3(1, 0, 12), glass);
        AddCube("Middle", new Vector3(-1, 0, 3), glass);
        AddCube("Wall", new Vector3(0, 0, 20), solid);
        // A copy of the glass in a later queue, so changing the queue here leaves the other glass
        // cubes alone.
        var overlay = AddCube("Overlay", new Vector3(0, 0, -5), new Material(glass) { RenderQueue = RenderQueue.Overlay });
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Texture = new Texture(8, 8);
        // The farthest object of all: by distance it would be drawn first, but its sorting order
        // of 1 puts it after the glass cubes.
        sprite.Transform.Position = new Vector3(0, 0, 30);
        sprite.SortingOrder = 1;

        var list = new DrawList();
        list.Build(camera);

        Assert.Equal("Wall", Names(list.Opaque));
        // Queue first, then sorting order, then distance: the overlay stays last although it is nearest.
        Assert.Equal("Far Middle Near Sprite Overlay", Names(list.Sorted));

        // Seen from the other side, the cubes' depths swap: Near is now about 44 away, Middle 37
        // and Far 28. Sprite and Overlay keep their places, as distance does not decide them.
        camera.Transform.Position = new Vector3(0, 2, 40);
        camera.Transform.EulerAngles = new Vector3(10, 180, 0);
        list.Build(camera);
        Assert.Equal("Near Middle Far Sprite Overlay", Names(list.Sorted));
    }

    [Fact]
    public void Objects_outside_the_view_or_the_cameras_layers_are_not_drawn()
    {
        using var host = Boot();
        var camera = AddCamera(Vector3.Zero, Vector3.Zero);
        AddCube("Seen", new Vector3(0, 0, 5));
        AddCube("Behind", new Vector3(0, 0, -5));
        AddCube("Other layer", new Vector3(0, 0, 6)).GameObject.Layer = 3;
        var off = AddCube("Off", new Vector3(0, 0, 7));
        off.Enabled = false;
        // Every layer except 3, which removes "Other layer" although it is in view.
        camera.CullingMask = ~(1 << 3);

        var list = new DrawList();
        list.Build(camera);

        Assert.Equal("Seen", Names(list.Opaque));
    }

    [Fact]
    public void Renderers_sharing_a_mesh_and_a_material_are_drawn_together_and_overrides_apart()
    {
        using var host = Boot();
        var camera = AddCamera(new Vector3(0, 2, -10), Vector3.Zero);
        Material red = new(name: "Red"), blue = new(name: "Blue");
        AddCube("A", new Vector3(-2, 0, 0), red);
        AddCube("B", new Vector3(-1, 0, 0), blue);
        AddCube("C", new Vector3(0, 0, 0), red);
        var tinted = AddCube("D", new Vector3(1, 0, 0), red);
        var block = new MaterialPropertyBlock();
        block.SetColor("_BaseColor", Color.Yellow);
        // The override sets D apart from A and C, though it has their mesh and material.
        tinted.SetPropertyBlock(block);
        AddCube("E", new Vector3(2, 0, 0), blue);
        // Shares the red material but not the cube mesh, so it forms a run of its own beside A and
        // C.
        var sphere = Primitives.Create(PrimitiveType.Sphere, "F", material: red);
        sphere.Transform.Position = new Vector3(3, 0, 0);

        var list = new DrawList();
        list.Build(camera);

        // The tinted cube draws by itself; the rest in runs of one mesh and one material (which mesh comes first is not fixed).
        Assert.Contains(Names(list.Opaque), new[] { "D A C F B E", "D F A C B E" });
        // The first item is D, and it carries no mesh to batch by.
        Assert.Null(list.Opaque[0].Mesh);
    }
}
