using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Tarnvik;

/// <summary>
/// The dressing of one car-park skin: the ground around, a road along each edge that runs on out
/// of sight (crossing at the corners), kerbs, the lot's three ground slabs with the bay-line
/// shader, scenery in the four corners and beside the roads, and the two panels lying on the lot.
/// </summary>
public static class DressingModels
{
    public static GameObject Build(int skin)
    {
        var look = TarnvikSkins.Environments[skin];
        var go = new GameObject("Environment" + skin);
        var root = go.Transform;

        // Everything beyond the roads: the skin's ground colour, far and wide.
        Flat("Ground", root, new Vector3(0f, -0.03f, 0f), new Vector2(220f, 220f), look.Grass);

        var env = go.AddComponent<EnvironmentController>();
        env.parkingPatternMaterial = new Material(TarnvikArt.GroundShader, "Tarnvik lot " + look.Name) { Color = Color.FromHex(look.Ground) };
        env.parkingPatternMaterial.SetColor("_AltColor", Color.FromHex(look.GroundAlt));
        env.parkingPatternMaterial.SetColor("_LineColor", Color.FromHex(look.Lines));

        // The roads make a pinwheel: each starts at the corner behind it and runs on in the way its
        // traffic goes (top to the right, right downwards, bottom to the left, left upwards).
        env.topRoad = Road("TopRoad", root, look, along: Vector3.UnitX, side: Vector3.UnitZ);
        env.rightRoad = Road("RightRoad", root, look, along: -Vector3.UnitZ, side: Vector3.UnitX);
        env.bottomRoad = Road("BottomRoad", root, look, along: -Vector3.UnitX, side: -Vector3.UnitZ);
        env.leftRoad = Road("LeftRoad", root, look, along: Vector3.UnitZ, side: -Vector3.UnitX);
        // Each road turns right and runs on: its end lies far along the lane, out of sight.
        env.leftOutRoadEndPoint = Point("LeftOutRoadEndPoint", env.topRoad, new Vector3(48f, 0f, 2.25f));
        env.rightRoadEndPoint = Point("RightRoadEndPoint", env.rightRoad, new Vector3(2.25f, 0f, -48f));
        env.bottomRoadEndPoint = Point("BottomRoadEndPoint", env.bottomRoad, new Vector3(-48f, 0f, -2.25f));
        env.topRoadEndPoint = Point("TopRoadEndPoint", env.leftRoad, new Vector3(-2.25f, 0f, 48f));

        env.bottomParking = Slab("BottomParking", root, env.parkingPatternMaterial, new Vector3(-0.5f, 0f, -0.5f));
        env.middleParking = Slab("MiddleParking", root, env.parkingPatternMaterial, new Vector3(0.5f, 0f, 0.5f));
        env.topParking = Slab("TopParking", root, env.parkingPatternMaterial, new Vector3(0.5f, 0f, 0.5f));

        // Each kerb keeps one local coordinate through the layout, so it hangs from a piece that
        // already follows that edge: the top kerb from the top road, the right kerb from the bottom road.
        env.leftBorder = Kerb("LeftBorder", root, look, new Vector3(-0.12f, 0f, 0f), 90f);
        env.topBorder = Kerb("TopBorder", env.topRoad, look, new Vector3(0f, 0f, -0.13f), 0f);
        env.rightBorder = Kerb("RightBorder", env.bottomRoad, look, new Vector3(-0.13f, 0f, 0f), 90f);
        // The bottom kerb hangs under a pivot turned a quarter: its local z runs along the lot's width.
        var pivot = new GameObject("BottomBorderPivot", root);
        pivot.Transform.LocalRotation = Euler.ToQuaternion(0f, 90f, 0f);
        env.bottomBorder = Kerb("BottomBorder", pivot.Transform, look, new Vector3(0.12f, 0f, 0f), -90f);

        env.topEnvironment = Block("TopEnvironment", root);
        env.rightEnvironment = Block("RightEnvironment", root);
        env.bottomEnvironment = Block("BottomEnvironment", root);
        env.leftEnvironment = Block("LeftEnvironment", root);
        env.leftEnvironment.Position = new Vector3(-5f, 0f, 0f);
        Scenery.Dress(skin, env);

        var gather = new GameObject("CoinsGatherTrigger", root);
        env.coinsGatherTrigger = gather.Transform;

        BuildStartPanel(go, look);
        BuildWinPanel(go);
        return go;
    }

    static Transform Block(string name, Transform root) => new GameObject(name, root).Transform;

    static Transform Point(string name, Transform parent, Vector3 local)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = local;
        return t;
    }

    public static GameObject Flat(string name, Transform parent, Vector3 position, Vector2 size, string hex)
    {
        var quad = Primitives.Create(PrimitiveType.Quad, name, parent, TarnvikArt.Flat(hex));
        quad.Transform.LocalPosition = position;
        quad.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        quad.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        return quad;
    }

    /// <summary>A road piece: a long strip beside the lot's edge with a dashed centre line, its lane 2.25 out from the piece.</summary>
    static Transform Road(string name, Transform root, TarnvikSkins.EnvironmentSkin look, Vector3 along, Vector3 side)
    {
        var road = new GameObject(name, root).Transform;
        const float behind = 4.75f, ahead = 60f, width = 3.6f, walk = 1.15f;
        var c = new MeshCombiner();
        var centre = side * (width / 2f) + along * ((ahead - behind) / 2f);
        float length = ahead + behind;
        var size = new Vector3(MathF.Abs(along.X) * length + MathF.Abs(side.X) * width, 0.02f, MathF.Abs(along.Z) * length + MathF.Abs(side.Z) * width);
        c.Box(centre + new Vector3(0f, -0.005f, 0f), size, MeshCombiner.Solid(look.Road));
        // A pavement along the road's outer side, up to the scenery, with a kerb stone at its edge.
        var pavement = side * (width + walk / 2f) + along * ((ahead - behind) / 2f);
        var pavementSize = new Vector3(MathF.Abs(along.X) * length + MathF.Abs(side.X) * walk, 0.06f, MathF.Abs(along.Z) * length + MathF.Abs(side.Z) * walk);
        c.Box(pavement + new Vector3(0f, 0.01f, 0f), pavementSize, MeshCombiner.Solid(look.Kerb));
        var edge = side * (width + 0.06f) + along * ((ahead - behind) / 2f);
        var edgeSize = new Vector3(MathF.Abs(along.X) * length + MathF.Abs(side.X) * 0.12f, 0.1f, MathF.Abs(along.Z) * length + MathF.Abs(side.Z) * 0.12f);
        c.Box(edge + new Vector3(0f, 0.03f, 0f), edgeSize, MeshCombiner.Solid(look.Accent));
        // The lane the cars drive along, 2.5 out from the lot's edge (the turn's radius).
        var lane = side * 2.25f;
        for (float s = 1f; s < ahead; s += 1.6f)
        {
            var dash = new Vector3(MathF.Abs(along.X) * 0.8f + MathF.Abs(side.X) * 0.12f, 0.01f, MathF.Abs(along.Z) * 0.8f + MathF.Abs(side.Z) * 0.12f);
            c.Box(lane + along * s + new Vector3(0f, 0.01f, 0f), dash, MeshCombiner.Solid(look.Lines));
        }
        var mesh = new GameObject("Surface", road);
        mesh.AddComponent<MeshFilter>().SharedMesh = c.Build("Tarnvik road " + name);
        mesh.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.VertexColoured;
        return road;
    }

    /// <summary>A ground slab of the lot: a unit square from its pivot, stretched by the layout.</summary>
    static Transform Slab(string name, Transform root, Material material, Vector3 centre)
    {
        var t = new GameObject(name, root).Transform;
        var quad = Primitives.Create(PrimitiveType.Quad, "Ground", t, material);
        quad.Transform.LocalPosition = new Vector3(centre.X, 0.012f, centre.Z);
        quad.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        return t;
    }

    /// <summary>A kerb one unit long along its local x, stretched by the layout, in two alternating colours.</summary>
    static Transform Kerb(string name, Transform parent, TarnvikSkins.EnvironmentSkin look, Vector3 local, float yaw)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = local;
        t.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        var c = new MeshCombiner();
        c.Box(new Vector3(0f, 0.06f, 0f), new Vector3(1f, 0.12f, 0.22f), MeshCombiner.Solid(look.Kerb));
        c.Box(new Vector3(0f, 0.121f, 0f), new Vector3(1f, 0.005f, 0.1f), MeshCombiner.Solid(look.Accent));
        var model = new GameObject("Model", t);
        model.AddComponent<MeshFilter>().SharedMesh = c.Build("Tarnvik kerb " + look.Name);
        model.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.VertexColoured;
        return t;
    }

    static RectTransform Child(string name, Transform parent)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        return rt;
    }

    static Canvas LyingCanvas(string name, GameObject owner, int order)
    {
        var go = GameObject.Create<RectTransform>(name, owner.Transform);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = order;
        var rt = canvas.RectTransform;
        rt.EulerAngles = new Vector3(90f, 0f, 0f);
        rt.LocalScale = new Vector3(0.01f);
        return canvas;
    }

    static void BuildStartPanel(GameObject owner, TarnvikSkins.EnvironmentSkin look)
    {
        var panel = owner.AddComponent<EnvironmentStartPanel>();
        var canvas = LyingCanvas("StartCanvas", owner, 10);
        panel.startCanvas = canvas;
        panel.startCanvasRect = canvas.RectTransform;
        panel.startCanvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        var title = Child("Title", canvas.RectTransform);
        panel.titleImage = GameHud.Picture(title, "tarnvik/title");
        var name = Child("Name", title);
        name.AnchorMin = new Vector2(0f, 0.3f);
        name.AnchorMax = new Vector2(1f, 0.85f);
        name.SizeDelta = Vector2.Zero;
        panel.titleText = GameHud.Label(name, Localization.Pick("TARNVIK", "停车大挑战"), 60f, Color.FromHex("#ffe066"), Color.FromHex("#10243a"));
        var tap = Child("TapToPlay", canvas.RectTransform);
        panel.tapToPlayText = GameHud.Label(tap, Localization.Pick("Tap to play", "点击开始"), 40f, Color.White, Color.FromHex("#10243a"));
        canvas.GameObject.SetActive(false);
    }

    static void BuildWinPanel(GameObject owner)
    {
        var panel = owner.AddComponent<EnvironmentWinPanel>();
        var canvas = LyingCanvas("WinCanvas", owner, 11);
        panel.winCanvas = canvas;
        panel.winCanvasRect = canvas.RectTransform;
        panel.winCanvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        var plate = Child("Plate", canvas.RectTransform);
        plate.AnchorMin = plate.AnchorMax = new Vector2(0.5f, 1f);
        panel.plate = GameHud.Picture(plate, "tarnvik/win_plate", ImageType.Sliced);
        var perfect = Child("Perfect", canvas.RectTransform);
        perfect.AnchorMin = perfect.AnchorMax = new Vector2(0.5f, 1f);
        panel.perfectText = GameHud.Label(perfect, "", 60f, Color.FromHex("#ffb400"), Color.FromHex("#10243a"));
        var coin = Child("Coin", canvas.RectTransform);
        coin.AnchorMin = coin.AnchorMax = new Vector2(0.5f, 1f);
        panel.coinImage = GameHud.Picture(coin, "shell/coin");
        var count = Child("Count", canvas.RectTransform);
        count.AnchorMin = count.AnchorMax = new Vector2(0.5f, 1f);
        panel.coinsText = GameHud.Label(count, "", 50f, Color.White, Color.FromHex("#10243a"));
        panel.coinsText.Alignment = TextAnchor.MiddleLeft;
        canvas.GameObject.SetActive(false);
    }
}
