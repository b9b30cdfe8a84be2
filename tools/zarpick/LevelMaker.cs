/*
 * Turns a LevelPlan into a tree of game objects under one root, placed in the root's local space
 * with y = 0 at the bottom pins. Build stacks the columns, adds the funnel, detector, basket and
 * outside triggers below and around them, then fits the camera to the resulting size. Child, Box
 * and Slant make bare parts; Ball, Bomb and Look add what sets each kind apart. The ControleGame
 * on the root comes first because detectors and bombs take a reference to it.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Zarpick.Tools;

/// <summary>Builds a planned level as an object tree with the game's own components.</summary>
public static class LevelMaker
{
    public const float Radius = ZarpickArt.BallRadius;
    const float Inner = 2.0f, Wall = 0.2f, Chamber = 2.2f, Handle = 1.2f, ExitHalf = 1.0f;
    /// <summary>A ball in the basket is free on every axis, so the basket is a box deep in z too.</summary>
    const float BasketDepth = 2.4f;

    /// <summary>
    /// LevelPlan.WinningPulls names pins through this method too, so both sides agree. Both numbers
    /// count from 0 and chamber 0 is the bottom one: Pin1_0 is the second column's lowest pin.
    /// </summary>
    public static string PinName(int column, int chamber) => $"Pin{column}_{chamber}";

    /// <summary>The camera's distance in front of the board.</summary>
    const float CameraDistance = 15.5f;

    public static GameObject Build(LevelPlan plan, string name, int seed, bool guide = false)
    {
        var random = new Random(seed * 7919 + 13);
        var root = new GameObject(name);
        var game = root.AddComponent<ControleGame>();
        var walls = Child(root, "Walls");
        var pins = Child(root, "Pins");
        var balls = Child(root, "Balls");

        int columns = plan.Columns.Length;
        // Half the width at the top of the funnel: 1.1 for one column, the centre line of its
        // wall, or 2.3 for two, the outer face of the outer walls.
        float outer = columns == 1 ? Inner / 2 + Wall / 2 : Inner + Wall * 1.5f;
        int tallest = plan.Columns.Max(c => c.Length);
        int ballIndex = 0;
        for (int c = 0; c < columns; c++)
        {
            // Two columns sit at -1.1 and 1.1, so their inner walls both land on x = 0 and read as
            // one.
            float cx = columns == 1 ? 0f : (c == 0 ? -1 : 1) * (Inner / 2 + Wall / 2);
            var chambers = plan.Columns[c];
            float top = chambers.Length * Chamber + 0.3f;
            // The wall runs from y = -0.2, just below the bottom pin, up to top.
            Look(Box(walls, $"Wall{c}L", new Vector3(cx - Inner / 2 - Wall / 2, top / 2 - 0.1f, 0), new Vector3(Wall, top + 0.2f, 1)), BoardLook.WallKind);
            Look(Box(walls, $"Wall{c}R", new Vector3(cx + Inner / 2 + Wall / 2, top / 2 - 0.1f, 0), new Vector3(Wall, top + 0.2f, 1)), BoardLook.WallKind);
            // With two columns the handles point outwards, so neither column's pins reach into the
            // other; a lone column follows the plan.
            bool left = columns == 1 ? plan.singleLeft : c == 0;
            for (int k = 0; k < chambers.Length; k++)
            {
                // The pin spans the 2.0 wide shaft and sticks out 1.2 on the handle side. For a
                // left pin that is cx - 2.2 to cx + 1.0.
                var pin = Box(pins, PinName(c, k), new Vector3(cx + (left ? -1 : 1) * Handle / 2, k * Chamber, 0), new Vector3(Inner + Handle, 0.18f, 0.5f));
                pin.Layer = GameLayers.Layer("Movable");
                // The half turn points the pin's local x axis towards its handle; the box is
                // symmetric, so it still covers the same space.
                if (left) pin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                pin.AddComponent<Rigidbody>().IsKinematic = true;
                pin.AddComponent<Pin>().Name = left ? "left" : "right";
                Look(pin, BoardLook.PinKind);
                // The bomb has its chamber to itself. Without the continue, the loop below would
                // also read "B" as a grey ball.
                if (chambers[k] == LevelPlan.Bomb)
                {
                    Bomb(balls, $"Bomb{c}_{k}", new Vector3(cx + Jitter(random, seed), k * Chamber + 0.1f + BombRadius + Jitter(random, seed), 0), game);
                    continue;
                }
                for (int b = 0; b < chambers[k].Length; b++)
                {
                    float x = cx + (b % 2 == 0 ? -0.5f : 0.5f) + Jitter(random, seed);
                    // Balls lie two to a row, rows 0.85 apart, so a third ball sits above the
                    // first. The 0.1 clears the pin's half thickness of 0.09 before jitter.
                    float y = k * Chamber + 0.1f + Radius + (b / 2) * 0.85f + Jitter(random, seed);
                    Ball(balls, $"Ball{ballIndex++}", new Vector3(x, y, 0), chambers[k][b] == 'C');
                }
            }
        }

        // The funnel from the columns down to the basket's mouth.
        Look(Slant(walls, "FunnelL", new Vector2(-outer, -0.1f), new Vector2(-ExitHalf, -2.4f)), BoardLook.WallKind);
        Look(Slant(walls, "FunnelR", new Vector2(outer, -0.1f), new Vector2(ExitHalf, -2.4f)), BoardLook.WallKind);

        // The trigger spans y = -3.05 to -2.55, between the funnel's end at -2.4 and the basket's
        // rim at -3.3, so balls cross it on the way in.
        var mouth = Box(root, "Detector", new Vector3(0, -2.8f, 0), new Vector3(ExitHalf * 2 + 0.2f, 0.5f, 1), trigger: true);
        var detect = mouth.AddComponent<DetectBalls>();
        detect.controle = game;
        game.detectBalls = detect;

        var basket = Child(root, "Basket");
        Look(Box(basket, "Floor", new Vector3(0, -5.3f, 0), new Vector3(4.6f, 0.2f, BasketDepth)), BoardLook.BasketKind);
        Look(Box(basket, "SideL", new Vector3(-2.2f, -4.3f, 0), new Vector3(0.2f, 2.0f, BasketDepth)), BoardLook.BasketKind);
        Look(Box(basket, "SideR", new Vector3(2.2f, -4.3f, 0), new Vector3(0.2f, 2.0f, BasketDepth)), BoardLook.BasketKind);
        Look(Box(basket, "Back", new Vector3(0, -4.3f, BasketDepth / 2 - 0.1f), new Vector3(4.6f, 2.0f, 0.2f)), BoardLook.BasketKind);
        // The front is a low lip, so the balls inside stay in view.
        Look(Box(basket, "Front", new Vector3(0, -5.0f, -BasketDepth / 2 + 0.1f), new Vector3(4.6f, 0.5f, 0.2f)), BoardLook.BasketKind);

        var outside = Child(root, "Outside");
        Box(outside, "Below", new Vector3(0, -9, 0), new Vector3(40, 1, 4), trigger: true).AddComponent<DetectOutSide>().controle = game;
        Box(outside, "Left", new Vector3(-9, 0, 0), new Vector3(1, 40, 4), trigger: true).AddComponent<DetectOutSide>().controle = game;
        Box(outside, "Right", new Vector3(9, 0, 0), new Vector3(1, 40, 4), trigger: true).AddComponent<DetectOutSide>().controle = game;

        // The view: the board fills the screen below the caption, whatever its height.
        float yTop = tallest * Chamber + 1.4f, yBottom = -5.6f;
        float xHalf = outer + Handle + 0.4f;
        // The height needed for the board to fill 82% of the view, or for its width to fill 92% of
        // a 9:16 screen, whichever is larger. Two columns of two chambers need 13.9 by height and
        // 15.1 by width, so width decides.
        float viewHeight = MathF.Max((yTop - yBottom) / 0.82f, 2f * xHalf / 0.92f * 16f / 9f);
        // Raising the centre by 6% of the view moves the board down on screen: when height
        // decides, 15% stays free above it and 3% below.
        float centre = (yTop + yBottom) / 2f + 0.06f * viewHeight;
        // The camera sits centre above the root, so this offset puts it at
        // ControleGame.CameraPosition while the whole board moves along.
        root.Transform.LocalPosition = new Vector3(ControleGame.CameraPosition.X, ControleGame.CameraPosition.Y - centre, 0f);

        var cameraGo = Child(root, "Camera");
        cameraGo.Tag = Camera.MainCameraTag;
        cameraGo.Transform.LocalPosition = new Vector3(0f, centre, ControleGame.CameraPosition.Z);
        var camera = cameraGo.AddComponent<Camera>();
        // The angle that shows viewHeight at CameraDistance, about 48.3 degrees for 13.9. The
        // framing holds only while CameraDistance matches the depth of
        // ControleGame.CameraPosition.
        camera.FieldOfView = MathF.Round(2f * MathF.Atan(viewHeight / 2f / CameraDistance) * 180f / MathF.PI, 2);
        camera.BackgroundColor = ZarpickArt.Backdrop;
        camera.FarClipPlane = 60f;

        var back = Child(root, "Backboard");
        // Together with the size below, the backboard reaches from y = -2.9 to 0.3 above the
        // tallest column, and lies behind the walls, whose back face is at z = 0.5.
        back.Transform.LocalPosition = new Vector3(0f, (tallest * Chamber + 0.3f - 2.6f) / 2f, 0.75f);
        var board = back.AddComponent<BoardLook>();
        board.kind = BoardLook.BackboardKind;
        board.size = new Vector3(outer * 2f + 0.8f, tallest * Chamber + 0.3f + 2.6f + 0.6f, 0.2f);

        var player = Child(root, "Player").AddComponent<Player>();
        // Build puts the pins on this layer, while balls go on "Obstacle", so the mask leaves
        // balls out.
        player.layer = GameLayers.Mask("Movable");
        game.player = player;

        var score = Child(root, "Score");
        score.Transform.LocalPosition = new Vector3(0f, tallest * Chamber + 0.8f, 0f);
        var text = score.AddComponent<TextMesh>();
        text.Text = "0%";
        text.FontSize = 96f;
        text.CharacterSize = 0.9f;
        text.Style = Engine.Rendering.FontStyle.Bold;
        text.Color = Color.FromHex("#ff7a45");
        game.score = score;

        // The badge shares the score's place, 0.5 nearer the camera, and starts inactive;
        // game.winimg keeps the reference to it.
        var badge = Child(root, "WinImg");
        badge.Transform.LocalPosition = new Vector3(0f, tallest * Chamber + 0.8f, -0.5f);
        badge.Transform.LocalScale = new Vector3(0.8f);
        Look(badge, BoardLook.BadgeKind);
        badge.SetActive(false);
        game.winimg = badge;

        if (guide)
        {
            // The first level turns the scene's guide on, then puts its own canvas away.
            var canvas = Child(root, "Canvas");
            canvas.AddComponent<ManageCanvas>().guide = Child(canvas, "Guide");
        }
        return root;
    }

    static void Look(GameObject go, string kind) => go.AddComponent<BoardLook>().kind = kind;

    /// <summary>
    /// Shifts a ball or bomb by up to 0.06 either way, repeatably for a given seed. Seed 0 gives
    /// the exact layout and draws no random numbers.
    /// </summary>
    static float Jitter(Random random, int seed) => seed == 0 ? 0f : (float)(random.NextDouble() - 0.5) * 0.12f;

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    static GameObject Box(GameObject parent, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = Child(parent, name);
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Lays a box along the line between two points by centring it and turning it about z. The left
    /// funnel side of a two-column board spans (1.3, -2.3), so it is 2.64 long and turned by -60.5
    /// degrees.
    /// </summary>
    static GameObject Slant(GameObject parent, string name, Vector2 from, Vector2 to)
    {
        var mid = (from + to) / 2;
        var d = to - from;
        var go = Box(parent, name, new Vector3(mid, 0), new Vector3(d.Length(), Wall, 1));
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        return go;
    }

    const float BombRadius = 0.45f;

    /// <summary>A bomb: no tag, so the detectors let it pass; its blast reaches the balls' layer.</summary>
    static void Bomb(GameObject parent, string name, Vector3 position, ControleGame game)
    {
        var go = Child(parent, name);
        go.Transform.LocalPosition = position;
        go.AddComponent<SphereCollider>().Radius = BombRadius;
        go.AddComponent<Rigidbody>().Constraints = Balls.PlaneConstraints;
        var bomb = go.AddComponent<Explosion>();
        // This is the layer Ball assigns; the bomb itself is not put on it here.
        bomb.layer = GameLayers.Mask("Obstacle");
        bomb.controlegame = game;
        Look(go, BoardLook.BombKind);
    }

    static void Ball(GameObject parent, string name, Vector3 position, bool coloured)
    {
        var go = Child(parent, name);
        go.Transform.LocalPosition = position;
        go.Tag = coloured ? Balls.ColourTag : Balls.GreyTag;
        go.Layer = GameLayers.Layer("Obstacle");
        go.AddComponent<SphereCollider>().Radius = Radius;
        go.AddComponent<Rigidbody>();
        go.AddComponent<Balls>();
        // Only grey balls get ColoringBalls; the tag set above tells the two kinds apart as well.
        if (!coloured) go.AddComponent<ColoringBalls>();
        Look(go, BoardLook.BallKind);
    }
}
