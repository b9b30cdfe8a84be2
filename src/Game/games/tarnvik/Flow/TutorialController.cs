/*
 * Runs a guided level as a list of steps, each a car and a swipe direction. Init, called once the
 * cars are spawned, finds the level's entry by name, builds the steps and opens the first.
 * SetInteractables unlocks that step's car and starts PointerLoop, which moves the hand; Approve
 * tests a drag against the step, and NextStep fades the hand out before it opens the next step or
 * ends the tutorial. The step state is static, while the canvas and the running routine belong to
 * the component.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tarnvik;

/// <summary>
/// Guides the levels listed in the tutorial table: only the current step's car takes a touch, a
/// hand on an overlay shows the swipe, and a drag counts only when it goes the step's way.
/// </summary>
public sealed class TutorialController : Behaviour
{
    public const string DatabaseResource = "levels/tarnvik/tutorials";

    /// <summary>
    /// Holds the car itself, not its index, because removing a car shifts the indexes of those
    /// after it.
    /// </summary>
    public sealed class TutorialStep
    {
        public MovableController movable = null!;
        public TutorialInfo.SwipeDirection direction;
    }

    public static TutorialController? instance;
    public TutorialDatabase database = new();
    public Canvas tutorialCanvas = null!;
    public RectTransform tutorialCanvasRect = null!;
    public Image pointerImage = null!;

    public static readonly List<TutorialStep> steps = new();
    public static TutorialInfo? tutorial;
    public static bool Active { get; private set; }
    /// <summary>
    /// Index into steps; -1 means no step is running.
    /// </summary>
    public static int CurrentStepId = -1;
    /// <summary>
    /// The latest pointer tween, fade or move, kept so that NextStep can kill it.
    /// </summary>
    static TweenHandle pointerCase;

    /// <summary>
    /// The first two match the fade and move lengths; the third covers the 0.5 s fade-out plus 1.5
    /// s hidden, so one lap takes 4 s.
    /// </summary>
    static readonly WaitSeconds FadeWait = new(0.5f), MoveWait = new(1.5f), RestWait = new(2f);

    public static TutorialDatabase Database => instance?.database ?? new TutorialDatabase();
    public static Canvas? TutorialCanvas => instance?.tutorialCanvas;
    public static RectTransform? TutorialCanvasRect => instance?.tutorialCanvasRect;
    public static Image? PointerImage => instance?.pointerImage;

    protected override void Awake()
    {
        instance = this;
        CurrentStepId = -1;
        Active = false;
        tutorialCanvas.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // If another controller has taken over, the static state is its own and must stay.
        if (instance != this) return;
        instance = null;
        Active = false;
        steps.Clear();
    }

    /// <summary>The level is built: its tutorial, if the table has one, starts at its first step.</summary>
    public static void Init(Level level)
    {
        var c = instance;
        tutorial = null;
        string? name = CurrentLevelName();
        if (c != null && name != null)
            foreach (var t in c.database.tutorials)
                if (t.level == name) { tutorial = t; break; }
        // An entry without steps counts as no tutorial.
        Active = tutorial != null && tutorial.StepsCount > 0;
        steps.Clear();
        CurrentStepId = -1;
        // Ends a pointer loop left from the previous level, which would otherwise go on moving the
        // hand.
        c?.StopAllRoutines();
        c?.tutorialCanvas.GameObject.SetActive(Active);
        if (!Active)
        {
            LevelObjectsSpawner.ResetInteractables();
            return;
        }
        foreach (var s in tutorial!.steps)
        {
            // Steps naming a car the level lacks are dropped and the rest close up: with 2 cars,
            // ids 0, 5, 1 leave two steps.
            if (s.carId < 0 || s.carId >= LevelObjectsSpawner.MovablesCount) continue;
            steps.Add(new TutorialStep { movable = LevelObjectsSpawner.GetCar(s.carId), direction = s.direction });
        }
        // Every step was dropped, so the canvas shown above is hidden again and all cars are
        // unlocked.
        if (steps.Count == 0)
        {
            Active = false;
            c!.tutorialCanvas.GameObject.SetActive(false);
            LevelObjectsSpawner.ResetInteractables();
            return;
        }
        CurrentStepId = 0;
        SetInteractables();
        UIController.SetReplayButtonVisibility(false);
        UIController.SetSkipButtonVisibility(false);
    }

    /// <summary>
    /// Gives null when there is no level group or curLevel is outside it, and Init then finds no
    /// tutorial.
    /// </summary>
    static string? CurrentLevelName()
    {
        var group = GameDatas.gamesManager?.curGameLevels;
        if (group == null || group.curLevel < 0 || group.curLevel >= group.levelObjs.Length) return null;
        return group.levelObjs[group.curLevel];
    }

    /// <summary>
    /// With no step running this is false, not true; Active tells that case apart from a wrong
    /// swipe.
    /// </summary>
    public static bool Approve(Vector2 inputDelta) =>
        CurrentStepId >= 0 && CurrentStepId < steps.Count && TutorialSteps.Read(inputDelta) == steps[CurrentStepId].direction;

    public static void NextStep()
    {
        var c = instance;
        if (c == null) return;
        // The step advances at once, but the car locks and the hand follow only when the 0.5 s
        // fade ends.
        CurrentStepId++;
        // The loop stops before its tween is killed, so neither can work against the fade-out that
        // follows.
        c.StopAllRoutines();
        pointerCase.Kill();
        if (CurrentStepId < steps.Count)
        {
            FadePointer(0f).OnComplete(SetInteractables);
            return;
        }
        // The tutorial counts as over from here, though the canvas stays until the hand has faded
        // and the cars are unlocked only then.
        CurrentStepId = -1;
        Active = false;
        FadePointer(0f).OnComplete(() =>
        {
            c.tutorialCanvas.GameObject.SetActive(false);
            LevelObjectsSpawner.ResetInteractables();
        });
    }

    /// <summary>
    /// Starts from the image's present alpha, so a fade cut short carries on without a jump. Needs
    /// a live instance; callers may chain onto the returned tween.
    /// </summary>
    static Tween FadePointer(float to)
    {
        var image = instance!.pointerImage;
        var tween = Tween.To(image, static s => ((Image)s).Color.A,
            static (s, a) => { var i = (Image)s; i.Color = new Color(i.Color.R, i.Color.G, i.Color.B, a); }, to, 0.5f).SetTarget(image);
        pointerCase = tween.Handle;
        return tween;
    }

    public static void SetInteractables()
    {
        var c = instance;
        // Checked again because NextStep calls this from a delayed callback, when the controller
        // or the step may be gone.
        if (c == null || CurrentStepId < 0 || CurrentStepId >= steps.Count) return;
        LevelObjectsSpawner.SetInteractables(steps[CurrentStepId].movable);
        c.StartRoutine(c.PointerLoop(steps[CurrentStepId]));
    }

    /// <summary>
    /// Scales pixels to canvas units: x 540 on a 1080-pixel-wide camera and a 720-wide canvas gives
    /// 360. Without a camera the input comes back unscaled.
    /// </summary>
    public static Vector2 ScreenToCanvasPosition(Vector2 screen)
    {
        var camera = CameraController.MainCamera;
        var rect = instance!.tutorialCanvasRect.Rect;
        if (camera == null) return screen;
        return new Vector2(screen.X / camera.PixelWidth * rect.Width, screen.Y / camera.PixelHeight * rect.Height);
    }

    IEnumerator PointerLoop(TutorialStep step)
    {
        var camera = CameraController.MainCamera;
        if (camera == null) yield break;
        // Both ends are worked out once, one unit above the car, so the hand's path does not
        // follow a car that moves.
        var front3 = camera.WorldToScreenPoint(step.movable.ForwardPosition + Vector3.UnitY);
        var back3 = camera.WorldToScreenPoint(step.movable.BackPosition + Vector3.UnitY);
        var front = ScreenToCanvasPosition(new Vector2(front3.X, front3.Y));
        var back = ScreenToCanvasPosition(new Vector2(back3.X, back3.Y));
        Vector2 start = back, end = front;
        // The hand must travel the step's way whichever way the car faces. For Left with front.X
        // 300 and back.X 100 the ends swap, so it goes from 300 to 100. Top ends at the larger Y.
        bool swap = step.direction switch
        {
            TutorialInfo.SwipeDirection.Left => front.X > back.X,
            TutorialInfo.SwipeDirection.Right => front.X < back.X,
            TutorialInfo.SwipeDirection.Top => front.Y < back.Y,
            _ => front.Y > back.Y,
        };
        if (swap) (start, end) = (end, start);
        var rt = pointerImage.RectTransform;
        // Has no exit of its own; StopAllRoutines ends it.
        while (true)
        {
            // From the second lap on, this jump is unseen because the hand has faded out.
            rt.AnchoredPosition = start;
            FadePointer(1f).SetRecyclable();
            yield return FadeWait;
            pointerCase = Tween.To(rt, static s => ((RectTransform)s).AnchoredPosition, static (s, v) => ((RectTransform)s).AnchoredPosition = v, end, 1.5f)
                .SetTarget(rt).SetEase(Ease.InOutSine).SetRecyclable().Handle;
            yield return MoveWait;
            FadePointer(0f).SetRecyclable();
            yield return RestWait;
        }
    }
}
