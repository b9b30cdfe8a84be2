/*
 * Checks that level files in JSON become object trees and that a tree can be captured back into
 * the same JSON. The constructor writes a sample level to a temporary asset folder, boots a host,
 * registers a template the level uses, and registers the level folder. Tests then build levels
 * through Templates.Instantiate under their path without the ".level.json" ending. Dump turns a
 * tree into text so that two builds can be compared. The small behaviours at the top exist to give
 * the level fields of many types to fill.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Levels;
using Engine.Physics;

namespace Engine.Tests.Levels;

/// <summary>
/// Level files give these by name; a name not listed here, such as "Purple", must be refused.
/// </summary>
public enum CarKind { Red, Blue, Bulldozer }

/// <summary>A component of the kind a level file sets up: data, object references, a list of them.</summary>
public sealed class Car : Behaviour
{
    public CarKind kind;
    /// <summary>
    /// The file sets no speed for "Spare", so finding 3 there shows that unset fields keep their
    /// defaults.
    /// </summary>
    public float speed = 3f;
    public Vector3 target;
    public Color tint = Color.White;
    public int[] path = Array.Empty<int>();
    /// <summary>
    /// Filled from a "$ref" path. The same kind of path gives a Transform here and a Car in
    /// followers, so the field's type decides what is taken from the object.
    /// </summary>
    public Transform? space;
    public List<Car> followers = new();
    public string label = "";
    /// <summary>
    /// Stays at -1 until Awake copies speed into it. For "Lead", 4.5 means the file's value was set
    /// before waking, while 3 would mean it came too late.
    /// </summary>
    public float speedAtAwake = -1f;

    protected override void Awake() => speedAtAwake = speed;
}

public sealed class Holder : Behaviour
{
    /// <summary>
    /// A plain object, not a component, so the file names a JSON resource for it with "$resource".
    /// </summary>
    public PoleData? data;
}

public sealed class PoleData
{
    public float height;
}

/// <summary>
/// The template adds this component and the level entry changes just group. A delay still at 0.5
/// and a group of 3 show that the file's fields are laid over what the template made.
/// </summary>
public sealed class Pole : Behaviour
{
    public float delay = 0.5f;
    public int group;
}

/// <summary>
/// xUnit creates a new instance for each test case, so each one gets its own asset folder and host,
/// and Dispose removes both.
/// </summary>
public sealed class LevelSceneTests : IDisposable
{
    /// <summary>
    /// Lead refers to Tail, which comes later in the file, so references can be filled only once
    /// the objects they name exist. The paths leave out the root's name: "Cars/Tail", not
    /// "Level07/Cars/Tail".
    /// </summary>
    const string Level = """
    {
      "format": 1,
      "root": {
        "name": "Level07",
        "children": [
          { "name": "Spaces", "children": [
              { "name": "RedSpace", "position": [2, 0, 5], "rotation": [0, 90, 0] },
              { "name": "BlueSpace", "position": [-2, 0, 5], "tag": "Finish", "layer": 9 } ] },
          { "name": "Cars", "children": [
              { "name": "Lead", "position": [0, 0.5, -3], "scale": [1, 1, 1.5],
                "components": [ { "type": "Engine.Tests.Levels.Car", "fields": {
                  "kind": "Red", "speed": 4.5, "target": [1, 2, 3], "tint": [1, 0.5, 0.25, 1], "path": [3, 1, 4],
                  "space": { "$ref": "Spaces/RedSpace" }, "followers": [ { "$ref": "Cars/Tail" } ], "label": "lead" } } ] },
              { "name": "Tail", "position": [0, 0.5, -5], "rotation": [10, 20, 30],
                "components": [ { "type": "Engine.Tests.Levels.Car", "enabled": false, "fields": { "kind": "Bulldozer" } } ] },
              { "name": "Spare", "active": false,
                "components": [ { "type": "Engine.Tests.Levels.Car", "fields": { "space": { "$ref": "Spaces/BlueSpace" } } } ] } ] },
          { "name": "Box", "position": [0, 1, 0],
            "components": [ { "type": "Engine.Physics.BoxCollider", "fields": { "Size": [2, 0.5, 2] } } ] },
          { "template": "Test.Pole", "name": "Pole3", "position": [4, 0, 0],
            "components": [ { "type": "Engine.Tests.Levels.Pole", "fields": { "group": 3 } } ] }
        ]
      }
    }
    """;

    /// <summary>
    /// Eight characters of a new Guid keep the folders of different test instances apart.
    /// </summary>
    readonly string assets = Path.Combine(Path.GetTempPath(), "cg-levels-" + Guid.NewGuid().ToString("N")[..8]);
    readonly HeadlessHost host;

    public LevelSceneTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "levels", "test"));
        File.WriteAllText(Path.Combine(assets, "levels", "test", "l07.level.json"), Level);
        host = HeadlessHost.Boot("Empty", () =>
        {
            SceneManager.Register("Empty", () => { });
            SceneManager.Register("Menu", () => { });
            // The "Pole3" entry names this template, so it must be registered by the time the
            // level is built.
            Templates.Register("Test.Pole", () =>
            {
                var pole = new GameObject("Pole");
                pole.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 2, 0.2f);
                pole.AddComponent<Pole>();
                return pole;
            });
        });
        // Set before RegisterFolder, because "levels" is a path inside the asset folder.
        Application.AssetFolder = assets;
        LevelScenes.RegisterFolder("levels");
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(assets, recursive: true);
        // Written by the broken-level test beside the asset folder, so deleting that folder does
        // not remove it. File.Delete does nothing when the file is absent, as after the other
        // tests.
        File.Delete(assets + "-outside.json");
    }

    [Fact]
    public void A_level_file_builds_its_tree_and_a_capture_of_that_tree_builds_the_same_tree()
    {
        var first = Templates.Instantiate("levels/test/l07");
        string original = Dump(first);

        // Goes all the way through text: capture the tree, write JSON, read it and build again.
        // Any value lost on the way shows up as a difference between the trees or the texts.
        string written = LevelSceneJson.Write(LevelSceneCapture.Capture(first));
        var second = LevelSceneBuilder.Build(LevelSceneJson.Read(written, "captured"), "captured");

        Assert.Equal(original, Dump(second));
        // Capturing the copy must give the same text too, which also covers values that Dump does
        // not print.
        Assert.Equal(written, LevelSceneJson.Write(LevelSceneCapture.Capture(second)));
        // The replay is only worth something if the first build took the file's values.
        var lead = first.Transform.Find("Cars/Lead")!.GameObject.GetComponent<Car>()!;
        Assert.Equal(4.5f, lead.speedAtAwake);   // fields are set before the behaviour wakes
        Assert.Same(first.Transform.Find("Spaces/RedSpace"), lead.space);
        Assert.Same(first.Transform.Find("Cars/Tail")!.GameObject.GetComponent<Car>(), Assert.Single(lead.followers));
        Assert.Equal(3f, first.Transform.Find("Cars/Spare")!.GameObject.GetComponent<Car>()!.speed);   // unset fields keep their defaults
        var pole = first.Transform.Find("Pole3")!.GameObject;
        Assert.Equal((0.5f, 3), (pole.GetComponent<Pole>()!.delay, pole.GetComponent<Pole>()!.group));
        // The level entry does not mention the collider, so its size can come only from the
        // template's builder.
        Assert.Equal(new Vector3(0.2f, 2, 0.2f), pole.GetComponent<BoxCollider>()!.Size);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the component's JSON to put into a level, and
    /// a part of the error expected. "{outside}" is replaced when the test runs, since the folder's
    /// name is not known earlier.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        { "unknown component", """{ "type": "Nope.Missing" }""", "not a component" },
        { "not a component", """{ "type": "System.String" }""", "not a component" },
        { "unknown field", """{ "type": "Engine.Tests.Levels.Car", "fields": { "sped": 2 } }""", "no public field or property 'sped'" },
        { "wrong value", """{ "type": "Engine.Tests.Levels.Car", "fields": { "speed": "fast" } }""", "cannot take" },
        { "missing object", """{ "type": "Engine.Tests.Levels.Car", "fields": { "space": { "$ref": "Nowhere" } } }""", "does not hold" },
        { "bad enum", """{ "type": "Engine.Tests.Levels.Car", "fields": { "kind": "Purple" } }""", "cannot take" },
        { "resource outside the assets", """{ "type": "Engine.Tests.Levels.Holder", "fields": { "data": { "$resource": "{outside}" } } }""", "could not be loaded" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_fails_with_a_clear_error_and_leaves_nothing_behind(string name, string component, string expected)
    {
        // A resource file that exists just outside the asset folder: the name must still be refused.
        string outside = assets + "-outside";
        File.WriteAllText(outside + ".json", """{ "height": 1 }""");
        // Gives a name such as "../cg-levels-1a2b3c4d-outside", which leads from the asset folder
        // to the file just written. Resource names leave out ".json".
        component = component.Replace("{outside}", "../" + Path.GetFileName(outside));
        File.WriteAllText(Path.Combine(assets, "levels", "test", "broken.level.json"),
            $$"""{ "format": 1, "root": { "name": "Broken", "children": [ { "name": "Car", "components": [ {{component}} ] } ] } }""");
        // The constructor registered the folder before this file was written, so the level is
        // registered by hand. Registering does not report the broken content; the error comes from
        // Instantiate.
        LevelScenes.Register("levels/test/broken");
        // Counted before the attempt and compared straight after the exception with no step
        // between, so a half-built tree must be gone by the time the error reaches the caller.
        int roots = World.Roots.Count;

        var e = Assert.Throws<LevelSceneException>(() => Templates.Instantiate("levels/test/broken"));

        Assert.Contains(expected, e.Message);
        Assert.Contains("levels/test/broken", e.Message);
        Assert.True(World.Roots.Count == roots, name + " left objects in the scene");
    }

    [Fact]
    public void A_resource_field_loads_its_json_from_the_asset_folder()
    {
        File.WriteAllText(Path.Combine(assets, "levels", "test", "pole.json"), """{ "height": 2.5 }""");
        File.WriteAllText(Path.Combine(assets, "levels", "test", "res.level.json"),
            """{ "format": 1, "root": { "name": "R", "components": [ { "type": "Engine.Tests.Levels.Holder", "fields": { "data": { "$resource": "levels/test/pole" } } } ] } }""");
        LevelScenes.Register("levels/test/res");

        var level = Templates.Instantiate("levels/test/res");

        Assert.Equal(2.5f, level.GetComponent<Holder>()!.data!.height);
        // Capture must write the resource's name back and not its contents, so a loaded object has
        // to stay linked to the name it came from.
        var captured = LevelSceneCapture.Capture(level).Root.Components![0].Fields!["data"]!.ToJsonString();
        Assert.Equal("""{"$resource":"levels/test/pole"}""", captured);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("levels/../../outside")]
    [InlineData("levels/test/missing")]
    public void A_level_name_outside_the_asset_folder_or_without_a_file_is_refused(string name)
    {
        // Both "../outside" and "levels/../../outside" lead to this real, valid level, so their
        // refusal is due to the place and not to a missing file. The third name has no file at
        // all.
        File.WriteAllText(Path.Combine(assets, "..", "outside.level.json"), Level);
        // The file lies outside the folder that Dispose deletes, so it is removed here even when
        // an assertion fails.
        try
        {
            LevelScenes.Register(name);
            Assert.Throws<LevelSceneException>(() => Templates.Instantiate(name));
        }
        finally { File.Delete(Path.Combine(assets, "..", "outside.level.json")); }
    }

    /// <summary>The tree as text: objects, poses (rounded), and the test components' fields.</summary>
    static string Dump(GameObject root)
    {
        var sb = new StringBuilder();
        // Goes depth first, indenting by two spaces per level, so a changed parent or sibling
        // order changes the text as well as a changed value does.
        void Walk(Transform t, int depth)
        {
            var go = t.GameObject;
            sb.Append(' ', depth * 2).Append(go.Name)
                .Append(go.ActiveSelf ? "" : " inactive").Append(' ').Append(go.Tag).Append(" L").Append(go.Layer)
                .Append(" p").Append(V(t.LocalPosition)).Append(" r").Append(V(t.LocalEulerAngles)).Append(" s").Append(V(t.LocalScale)).AppendLine();
            // Components are printed in the order they are held, so a copy with the same
            // components in another order does not match.
            foreach (var c in go.components)
            {
                sb.Append(' ', depth * 2 + 1).Append(c.GetType().Name);
                if (c is Behaviour b && !b.Enabled) sb.Append(" disabled");
                // References are printed as object paths, because the two trees hold different
                // objects and can agree only on where a reference points.
                if (c is Car car)
                    sb.Append($" {car.kind} {F(car.speed)} {V(car.target)} {car.tint} [{string.Join(",", car.path)}] {car.space?.GameObject.Path} [{string.Join(",", car.followers.Select(f => f.GameObject.Path))}] '{car.label}'");
                if (c is Pole pole) sb.Append($" {F(pole.delay)} {pole.group}");
                if (c is BoxCollider box) sb.Append($" {V(box.Size)} {V(box.Center)} {box.IsTrigger}");
                sb.AppendLine();
            }
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), depth + 1);
        }
        Walk(root.Transform, 0);
        // Object paths start at the level root, whatever it is called.
        return sb.ToString().Replace(root.Path, "<root>");
    }

    /// <summary>
    /// Three decimals hide the small errors that angles pick up on their way through quaternions,
    /// and the invariant culture keeps the decimal point the same on all machines.
    /// </summary>
    static string F(float f) => MathF.Round(f, 3).ToString(CultureInfo.InvariantCulture);
    static string V(Vector3 v) => $"({F(v.X)},{F(v.Y)},{F(v.Z)})";
}
