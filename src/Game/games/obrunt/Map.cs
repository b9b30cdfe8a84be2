/*
 * Runs a level on screen: it loads and builds the board, turns taps into presses and plays the
 * result. Start prepares the flow and the border and calls InitGame; InitGame and Replay both go
 * through Load, which reads the level, and Build, which takes views from the pools. A tap travels
 * from Update's ray to PressButton.Press and back to PressItem, which asks the rules and starts
 * the motion. The rules run one tick ahead: each tick is computed at once, then Animate shows it
 * over TickSeconds and asks for the next until the board is still. Throughout, items[i] must be
 * the view of rules.items[i].
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Obrunt;

/// <summary>
/// The board: builds the level's items from the pools, takes taps on pushers and factories by a
/// ray on their colliders, plays the rules (<see cref="BoxBoard"/>) tick by tick as motion, and
/// on a still board reports the win or, with the limit used up, the fail to the shell's flow.
/// </summary>
public sealed class Map : Behaviour
{
    public const string GameName = "Obrunt";

    /// <summary>One tick of the rules: a box moves one cell, a stroke goes out or back.</summary>
    public const float TickSeconds = 0.25f;

    /// <summary>
    /// The live board, through which a PressButton reaches PressItem; null while there is none.
    /// </summary>
    public static Map? map;

    public LevelData? data;
    /// <summary>
    /// Null whenever no board is built, which the public methods test before they touch the items.
    /// </summary>
    public BoxBoard? rules;
    /// <summary>
    /// Centre of cell (0, 0), the top-left one, in the board's local space.
    /// </summary>
    public Vector2 origin;
    /// <summary>
    /// Floor tiles, column by column: cell (x, y) is at y + height * x. They are kept from level to
    /// level, and only the difference in number goes through the pool.
    /// </summary>
    public readonly List<GameObject> cubes = new();
    /// <summary>The four border slabs round the board, made once when play starts.</summary>
    public readonly GameObject?[] sides = new GameObject?[4];
    /// <summary>
    /// Parallel to rules.items. An item without a view still takes a slot as null, or every later
    /// index would be off.
    /// </summary>
    public readonly List<GameObject?> items = new();
    public Color[] boxColors = ObruntArt.BoxColors;
    public Color[] buttonColors = ObruntArt.ButtonColors;
    /// <summary>
    /// Indexes both palettes, so they need the same length.
    /// </summary>
    public int colorIdx;
    public float cameraSize = 1f;
    public Text levelText = null!;
    public GameObject stepPanel = null!;
    public Text stepText = null!;
    public PressAnimation pressAnimation = null!;
    /// <summary>
    /// Presses still to be made in a forced order, next one first; filled only on the tutorial
    /// level.
    /// </summary>
    public readonly List<int> pressList = new();
    public LevelFlow flow = null!;
    public AudioSource? sinkSound, winSound;

    /// <summary>Whether a press is being played; taps are ignored until the board is still.</summary>
    public bool moving;
    /// <summary>
    /// pressedIndex is the item whose button is animated, -1 for none. tick counts the ticks
    /// already shown since the press, so 0 is the out stroke.
    /// </summary>
    int pressedIndex = -1, tick;
    /// <summary>
    /// How much of the current tick has been shown, from 0 to 1.
    /// </summary>
    float count;
    readonly Random random = new();

    /// <summary>The game's very first level, played in its forced press order.</summary>
    public static bool TutorialLevel => GameDatas.gamesManager?.curGame?.ChkTutorialLevel() == true;

    public Color BoxColor => boxColors[colorIdx];
    public Color BtnColor => buttonColors[colorIdx];

    protected override void Awake()
    {
        map = this;
        flow = new LevelFlow(GameName, InitGame);
        cameraSize = 1f;
        // Shrinks the board on screens narrower than 9:16. At 1080 by 2400 the factor is 16 * 1080
        // / (9 * 2400) = 0.8; at 1080 by 1920 or wider it stays 1.
        if (Screen.Width * 1920f < Screen.Height * 1080f) cameraSize = 16f * Screen.Width / (9f * Screen.Height);
    }

    protected override void OnDestroy()
    {
        // Another Map may have taken the field by now, and clearing it blindly would cut that one
        // off from its buttons.
        if (map == this) map = null;
    }

    protected override void Start()
    {
        colorIdx = random.Next(boxColors.Length);
        flow.Begin(
            skip: LevelFlow.Clicked(SetGameWin),
            replay: LevelFlow.StripReplay(Replay),
            updateSkin: UpdateSkin,
            store: true);
        // Has to precede InitGame: Build only moves slabs that exist, so slabs made later would
        // stay unplaced until the next level.
        MakeSides();
        InitGame();
    }

    /// <summary>Builds the current level in the next colour scheme.</summary>
    public void InitGame()
    {
        // The step is between 1 and length - 1, so the scheme always changes. With 5 colours,
        // index 3 and step 4 give 7 % 5 = 2.
        if (boxColors.Length > 1) colorIdx = (colorIdx + random.Next(1, boxColors.Length)) % boxColors.Length;
        Load();
    }

    /// <summary>The level again from its file, in the same scheme; the forced order starts again too.</summary>
    public void Replay()
    {
        ObjectPoolManager.pool?.ClearAutoEffects();
        Load();
    }

    void Load()
    {
        LevelFlow.ShowCaption(levelText);
        data = flow.ReadLevel<LevelData>(LevelValidator.Validate);
        // Without a level the old board is still taken down, and the move panel and the marker are
        // hidden with it.
        if (data == null)
        {
            ClearObjects();
            stepPanel.SetActive(false);
            pressAnimation.GameObject.SetActive(false);
            return;
        }
        stepPanel.SetActive(data.step > 0);
        Build();
        pressList.Clear();
        if (TutorialLevel) pressList.AddRange(data.pressIdx);
        // Last, because the marker needs both the built items and the filled press list.
        ShowMarker();
    }

    void Build()
    {
        // Before the new rules are set, since clearing reads each view's kind from the old ones.
        ClearObjects();
        var level = data!;
        rules = new BoxBoard(level);
        int w = rules.width, h = rules.height;
        // Centres the board on the local origin using whole-number halves. Six columns start at -3
        // + 0.5 = -2.5 and end at 2.5; five start at -2 and end at 2. Rows do the same from the
        // top down.
        origin = new Vector2(-(w / 2) + (w % 2 == 0 ? 0.5f : 0f), h / 2 - (h % 2 == 0 ? 0.5f : 0f));
        // Fits the board to the width, at most doubled for small boards, then to the height. A 6
        // by 10 board at cameraSize 1 gets min(1.67, 2) = 1.67, is cut to 15 / 10 = 1.5 and ends
        // at 0.93.
        float s = cameraSize * MathF.Min(10f / w, 2f);
        if (s > 15f / h) s = 15f / h;
        s *= 0.62f;
        Transform.LocalScale = new Vector3(s, s, s);
        PlaceSides();
        var pool = ObjectPoolManager.pool!;
        while (cubes.Count < w * h) cubes.Add(pool.GetObjByName(PrefabName.Cube));
        while (cubes.Count > w * h)
        {
            pool.ClearObject(PrefabName.Cube, cubes[0]);
            cubes.RemoveAt(0);
        }
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
        {
            var tile = cubes[y + h * x];
            // A reused tile may have been hidden under a target of the previous level, and its
            // index can now mean another cell, so everything about it is set again.
            tile.SetActive(true);
            tile.Transform.SetParent(Transform, false);
            tile.Transform.LocalScale = Vector3.One;
            tile.Transform.LocalPosition = CellCentre(x, y) + new Vector3(0f, -0.1f, 0f);
            tile.GetComponent<MeshRenderer>()!.SharedMaterial = (x + y) % 2 == 0 ? ObruntArt.Floor : ObruntArt.FloorDark;
        }
        // After the tiles, because creating a target hides the tile of its cell.
        for (int i = 0; i < rules.items.Count; i++) items.Add(CreateObject(rules.items[i]));
        UpdateStepText();
        moving = false;
    }

    void MakeSides()
    {
        var pool = ObjectPoolManager.pool!;
        for (int i = 0; i < sides.Length; i++)
        {
            // Taken from the tile pool but given another mesh and material, so a slab must not go
            // back there: it would return as a floor tile with the wrong shape.
            var side = pool.GetObjByName(PrefabName.Cube);
            side.Name = "Side" + i;
            side.Transform.SetParent(Transform, false);
            // A unit block, so the slab's inner edge meets the board's edge exactly.
            side.GetComponent<MeshFilter>()!.SharedMesh = ObruntArt.SideMesh;
            side.GetComponent<MeshRenderer>()!.SharedMaterial = ObruntArt.Border;
            side.Transform.LocalScale = new Vector3(1000f, 1f, 1000f);
            sides[i] = side;
        }
    }

    /// <summary>
    /// Lays the slabs along the four edges of this level's board. Their tops sit just below the
    /// tiles', so the board reads as set into a tray and a box pushed off it rests on the rim.
    /// </summary>
    void PlaceSides()
    {
        // Each slab is 1000 wide, so its centre lies 500 beyond the board's edge, and that edge is
        // half a cell past the outer cell's centre. With six columns the left slab is at -2.5 -
        // 500.5 = -503 and its inner edge at -3.
        const float y = -0.52f;
        Vector3[] at =
        [
            new(0f, y, origin.Y + 500.5f),
            new(0f, y, -origin.Y - 500.5f),
            new(origin.X - 500.5f, y, 0f),
            new(500.5f - origin.X, y, 0f),
        ];
        for (int i = 0; i < sides.Length; i++)
            if (sides[i] is { } side) side.Transform.LocalPosition = at[i];
    }

    /// <summary>
    /// Level rows count downwards, so a larger y lies further towards -z.
    /// </summary>
    public Vector3 CellCentre(int x, int y) => new(origin.X + x, 0f, origin.Y - y);

    /// <summary>
    /// Halfway between the first and last cell: a footprint 3 wide adds 1 to its left cell's x, one
    /// cell wide adds 0.
    /// </summary>
    Vector3 FootprintCentre(BoardItem item) =>
        new(origin.X + item.position.x + (item.size.w - 1) / 2f, 0f, origin.Y - item.position.y - (item.size.h - 1) / 2f);

    GameObject? CreateObject(BoardItem item)
    {
        var pool = ObjectPoolManager.pool!;
        // Null is a valid result here; the callers add it to items all the same to keep the
        // indexes aligned.
        if (item.type is not (PrefabName.Pusher or PrefabName.BoxFactory or PrefabName.Box or PrefabName.BoxTarget or PrefabName.Conveyor)) return null;
        var go = pool.GetObjByName(item.type);
        go.Transform.SetParent(Transform, false);
        // Pooled objects keep the transform of their last use. A box may have been a factory's
        // waiting box at half size, so scale and rotation are reset for every kind.
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalPosition = FootprintCentre(item);
        switch (item.type)
        {
            case PrefabName.Pusher:
            {
                var pusher = go.GetComponent<Pusher>()!;
                pusher.index = item.index;
                Tint(pusher.button.GameObject, BtnColor);
                // Puts back the rest height of 0.3 that Animate squashes from, in case the button
                // went to the pool during a stroke.
                pusher.button.LocalScale = new Vector3(0.6f, 0.3f, 0.6f);
                pusher.Dress(item.value, BtnColor);
                break;
            }
            case PrefabName.BoxFactory:
            {
                var factory = go.GetComponent<BoxFactory>()!;
                factory.index = item.index;
                factory.button.LocalScale = new Vector3(0.45f, 0.3f, 0.45f);
                factory.ShowPresses(item.count, item.value, BtnColor, BoxColor, ObruntSkins.Selected());
                break;
            }
            case PrefabName.Box:
                go.GetComponent<Box>()!.ChangeSkin(ObruntSkins.Selected(), BoxColor);
                break;
            case PrefabName.BoxTarget:
            {
                var target = go.GetComponent<BoxTarget>()!;
                target.Init(item.value);
                target.ChangeSkin(ObruntSkins.Selected());
                // Opens the floor above the well. The index follows the same column order as in
                // Build.
                cubes[item.position.y + rules!.height * item.position.x].SetActive(false);
                break;
            }
            case PrefabName.Conveyor:
                // The belt is modelled for travel along +z, so a quarter turn per direction step
                // points it the right way.
                go.Transform.LocalRotation = Euler.ToQuaternion(0f, (int)Grid.ConveyorDirection(item.value) * 90f, 0f);
                go.GetComponent<Conveyor>()!.Init(Grid.ConveyorLength(item.value));
                break;
        }
        return go;
    }

    static void Tint(GameObject go, Color color) => ObruntArt.Tint(go, color);

    public void ClearObjects()
    {
        var pool = ObjectPoolManager.pool;
        if (pool == null) return;
        for (int i = 0; i < items.Count; i++)
        {
            var go = items[i];
            if (go == null) continue;
            var kind = rules!.items[i].type;
            // Arms come from a pool of their own and must leave the pusher first, or they would be
            // parked along with it.
            if (kind == PrefabName.Pusher) go.GetComponent<Pusher>()!.Undress();
            // Zero presses returns the waiting boxes to their pool; with value 0 and the default
            // colours the button is not tinted on the way.
            if (kind == PrefabName.BoxFactory) go.GetComponent<BoxFactory>()!.ShowPresses(0, 0);
            pool.ClearObject(kind, go);
        }
        items.Clear();
        // Only after the loop, which looks up each kind in it.
        rules = null;
        moving = false;
    }

    /// <summary>A tap reached item i's button: outside a forced order it acts; inside one only the next press does.</summary>
    public void PressItem(int i)
    {
        if (rules == null || moving || !flow.IsPlaying) return;
        if (TutorialLevel)
        {
            if (pressList.Count == 0 || pressList[0] != i) return;
        }
        // The rules have the last word: a refused press leaves the forced order, the sound and the
        // move count untouched.
        if (!rules.Press(i)) return;
        if (pressList.Count > 0 && pressList[0] == i)
        {
            pressList.RemoveAt(0);
            // Stays hidden while the press plays; ShowMarker brings it back for the next forced
            // press once the board is still.
            pressAnimation.GameObject.SetActive(false);
        }
        var source = items[i]?.GetComponent<AudioSource>();
        if (source != null)
        {
            source.Volume = GameDatas.soundVolume;
            source.Play();
        }
        if (!TutorialLevel)
        {
            GameDatas.commonUI?.gameButtons?.EnableLeftButton();
            GameDatas.commonUI?.gameButtons?.EnableRightButton();
        }
        // Shows the count as it is after the press. A press can also append items to the rules,
        // and the loop that follows gives each of them a view before the animation looks it up.
        if (rules.items[i].type == PrefabName.BoxFactory && items[i]?.GetComponent<BoxFactory>() is { } factory)
        {
            factory.ShowPresses(rules.items[i].count, rules.items[i].value, BtnColor, BoxColor, ObruntSkins.Selected());
        }
        while (items.Count < rules.items.Count) items.Add(CreateObject(rules.items[items.Count]));
        UpdateStepText();
        pressedIndex = i;
        tick = 0;
        moving = true;
        // Computes the first tick at once, so that Animate already finds its moved boxes on the
        // next frame.
        rules.Tick();
        count = 0f;
    }

    void UpdateStepText()
    {
        if (data == null || rules == null) return;
        // With a limit of 10 and 3 presses made it shows 7; without a limit the panel is hidden
        // and the text is left alone.
        if (data.step > 0) stepText.Content = Localization.Pick($"{data.step - rules.curStep} Moves", $"剩余 {data.step - rules.curStep} 步");
    }

    protected override void Update()
    {
        // While a press plays, input is not read at all, so a tap during the motion is dropped and
        // not queued.
        if (moving) Animate();
        else if (Input.PointerDown && CommonUI.pauseGameUI <= 0 && !UiEvents.IsPointerOverUi && Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 10000f, GameLayers.Mask(ObruntTemplates.ButtonLayer)))
        {
            // The ray hits a collider that may sit on a child, so the item is looked for up the
            // hierarchy.
            var button = hit.Transform.GameObject.GetComponentInParent<PressButton>();
            button?.Press();
        }
    }

    // One tick of motion: the moved boxes slide from their old cells to their new ones, the pressed
    // button squashes on the out stroke and springs back on the return.
    void Animate()
    {
        var board = rules!;
        count += Time.DeltaTime / TickSeconds;
        // A long frame can carry count past 1; without the clamp a box would overshoot its cell.
        float e = MathF.Min(count, 1f);
        foreach (var box in board.moved)
        {
            var go = items[box.index];
            if (go == null) continue;
            var from = CellCentre(box.from.x, box.from.y);
            var to = CellCentre(box.position.x, box.position.y);
            var p = Vector3.Lerp(from, to, e);
            // The box sinks while it slides, reaching its layer's depth as it arrives over the
            // target.
            if (box.state == BoxState.Sunk) p.Y = SunkHeight(box) * e;
            go.Transform.LocalPosition = p;
            // A box just leaving its factory starts at the half width it waited at and grows: 0.75
            // midway, 1 at the end.
            float grow = box.emitter != null && box.from == box.emitter.position ? 0.5f + 0.5f * e : 1f;
            go.Transform.LocalScale = new Vector3(grow, grow, grow);
        }
        if (pressedIndex >= 0 && items[pressedIndex] is { } pressed)
        {
            // A quarter sine, so the out stroke starts fast and eases into full reach, and the
            // return leaves it gently.
            float stroke = tick == 0 ? MathF.Sin(e * MathF.PI / 2f) : MathF.Sin((1f - e) * MathF.PI / 2f);
            var button = pressed.GetComponent<PressButton>()!.button;
            // The button's height goes from 0.3 at rest to 0.15 at full stroke, and an arm's plate
            // moves out by one cell, from 0.44 to 1.44. Factories have no arms, so the search
            // below finds none.
            button.LocalScale = new Vector3(button.LocalScale.X, 0.3f - 0.15f * stroke, button.LocalScale.Z);
            for (int dir = 0; dir < 4; dir++)
                if (pressed.Transform.Find(Pusher.ArmNames[dir]) is { } arm)
                    arm.Find("Cube")!.LocalPosition = new Vector3(0f, 0.3f, 0.44f + stroke);
        }
        // The rest runs once per tick, after its last position has been drawn.
        if (count < 1f) return;
        foreach (var target in board.filled)
            if (items[target.index] is { } go)
            {
                var burst = ObjectPoolManager.pool!.GetAutoClearEffect(PrefabEffectName.ClearEffect);
                burst.Transform.SetParent(Transform, false);
                burst.Transform.LocalPosition = go.Transform.LocalPosition;
                burst.Transform.LocalScale = Vector3.One;
            }
        if (board.sunk.Count > 0 && sinkSound != null)
        {
            sinkSound.Volume = GameDatas.soundVolume;
            sinkSound.Play();
        }
        tick++;
        count = 0f;
        if (!board.IsStill)
        {
            // Replaces the moved boxes with the next tick's, which is why effects and sounds for
            // the finished tick come before it.
            board.Tick();
            return;
        }
        // The press is closed before the outcome is reported, so the flow finds a board at rest.
        moving = false;
        pressedIndex = -1;
        ShowMarker();
        var outcome = board.Outcome;
        if (outcome == BoardOutcome.Won) SetGameWin();
        else if (outcome == BoardOutcome.Lost) SetGameFail();
    }

    // A sunk box rests on the layer it filled, at the depth the target's current marker gives.
    float SunkHeight(BoardItem box)
    {
        var rules = this.rules!;
        for (int i = 0; i < rules.items.Count; i++)
            if (rules.items[i] is { type: PrefabName.BoxTarget } t && t.position == box.position && items[i]?.GetComponent<BoxTarget>() is { } target)
                return target.LayerHeight(box.layer);
        // Used when no target view shares the box's cell; the template's layer depth stands in for
        // the marker's.
        return -ObruntTemplates.LayerDepth * box.layer;
    }

    /// <summary>The skin chosen in the store, on every box and target of the board, sunk boxes at the new marker's depths.</summary>
    public void UpdateSkin()
    {
        if (rules == null) return;
        int skin = ObruntSkins.Selected();
        // Boxes and targets first, sunk heights in a second pass: a height comes from the target's
        // new marker, and the target may come after its boxes in the list.
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } go) continue;
            switch (rules.items[i].type)
            {
                case PrefabName.Box:
                    go.GetComponent<Box>()!.ChangeSkin(skin, BoxColor);
                    break;
                case PrefabName.BoxTarget:
                    go.GetComponent<BoxTarget>()!.ChangeSkin(skin);
                    break;
                case PrefabName.BoxFactory:
                    go.GetComponent<BoxFactory>()!.ShowPresses(rules.items[i].count, rules.items[i].value, BtnColor, BoxColor, skin);
                    break;
            }
        }
        for (int i = 0; i < items.Count; i++)
            if (rules.items[i] is { type: PrefabName.Box, state: BoxState.Sunk } box && items[i] is { } go)
            {
                var p = go.Transform.LocalPosition;
                go.Transform.LocalPosition = new Vector3(p.X, SunkHeight(box), p.Z);
            }
    }

    void ShowMarker()
    {
        // Hides the marker when no forced press is left or its button has no view; otherwise it is
        // placed over the button's current screen position.
        if (pressList.Count == 0 || rules == null || Camera.Main is not { } camera || items[pressList[0]]?.GetComponent<PressButton>() is not { } button)
        {
            pressAnimation.GameObject.SetActive(false);
            return;
        }
        var screen = camera.WorldToScreenPoint(button.GetButtonPosition());
        pressAnimation.Show(new Vector2(screen.X, screen.Y));
    }

    public void SetGameWin()
    {
        // The skip button and a finished board both lead here, so the test keeps a level that is
        // already over from being won again.
        if (!flow.IsPlaying) return;
        if (winSound != null)
        {
            winSound.Volume = GameDatas.soundVolume;
            winSound.Play();
        }
        flow.Win();
    }

    public void SetGameFail()
    {
        if (!flow.IsPlaying) return;
        // Passes Replay as the handler for a new try, which reloads the same level without
        // changing its colours.
        flow.Fail(FailSkip.Win, LevelFlow.Clicked(Replay));
    }
}
