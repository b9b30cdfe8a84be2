/*
 * Turns pointer events on the full-screen touch area into car moves and prop taps. A press casts a
 * ray for a car and remembers it with the press position; drag events then measure from that
 * position until the drag is long enough, move the car and end the gesture. The static Enabled and
 * CanReplay are shared with other classes and are reset whenever a handler wakes.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using GameKit;

namespace Tarnvik;

/// <summary>
/// The lot's one gesture: press on a car, drag past 50 pixels, and the car drives along its axis
/// the way of the drag; one press moves at most one car once. The first press leaves the start
/// screen; a release over a scenery prop taps it.
/// </summary>
public sealed class UITouchHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float RayLength = 200f;

    /// <summary>
    /// Hides the inherited member of the same name: this is a static switch for presses on the lot,
    /// off until other code turns it on.
    /// </summary>
    public static new bool Enabled;
    public static bool CanReplay;

    /// <summary>
    /// True while a pressed car still waits for its move; dragData.Movable may be used only then.
    /// </summary>
    public bool isMouseDown;
    public DragData dragData;

    public struct DragData
    {
        public MovableController? Movable;
        public Vector2 PressPosition;
    }

    static int carMask, propMask;

    protected override void Awake()
    {
        Enabled = false;
        CanReplay = false;
        carMask = GameLayers.Mask("Car");
        propMask = GameLayers.Mask("Prop");
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Enabled) return;
        // The method carries on after starting the game, so the press that leaves the start screen
        // can also take hold of a car.
        if (GameController.StartStage) GameController.StartGame();
        isMouseDown = false;
        var camera = CameraController.MainCamera;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(eventData.Position);
        if (!Physics.Raycast(ray, out var hit, RayLength, carMask, true)) return;
        var car = hit.Collider.GetComponentInParent<MovableController>();
        // Leaves isMouseDown false, so drags that follow such a press are ignored.
        if (car == null || !car.IsInteractable) return;
        isMouseDown = true;
        dragData.Movable = car;
        dragData.PressPosition = eventData.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isMouseDown || !LevelController.HasMoveStep()) return;
        // Measured from the current point back to the press: going from x = 100 to x = 160 gives
        // -60. DragRule, Approve and TryMove all receive this reversed sign.
        var delta = dragData.PressPosition - eventData.Position;
        if (!DragRule.IsDrag(delta)) return;
        var car = dragData.Movable!;
        if (TutorialController.Active)
        {
            // A refused drag keeps the press alive, so the player can swing round to the wanted
            // direction without lifting the finger.
            if (!TutorialController.Approve(delta)) return;
            car.TryMove(delta);
            // Ends the gesture, so further drag events of the same press cannot move the car
            // again. This branch leaves the replay and skip buttons as they were.
            isMouseDown = false;
            TutorialController.NextStep();
            return;
        }
        car.TryMove(delta);
        // Set before the button is shown, because ReplayButton refuses to act while this is false.
        CanReplay = true;
        UIController.SetReplayButtonVisibility(true);
        UIController.SetSkipButtonVisibility(true);
        isMouseDown = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isMouseDown = false;
        var camera = CameraController.MainCamera;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(eventData.Position);
        // The ray starts from the release point and looks for props alone, whatever the press had
        // hit.
        if (Physics.Raycast(ray, out var hit, RayLength, propMask, true))
            hit.Collider.GetComponentInParent<EnvironmentProp>()?.Tap();
    }
}
