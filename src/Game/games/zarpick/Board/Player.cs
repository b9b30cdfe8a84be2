using System.Numerics;
using Engine;
using Engine.Levels;
using Engine.Physics;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>
/// The level's input: a press that starts on a pin and drags past the dead zone is one swipe; a
/// swipe along the pin's own direction pulls it.
/// </summary>
public sealed class Player : Behaviour
{
    /// <summary>The colliders the pointer's ray sees; authored on "Movable", the pins' layer once the level is built.</summary>
    public int layer;
    public float sqrDeadZone = PinRules.DefaultSqrDeadZone;
    public bool RunGame;

    [Transient] public Vector3 startTouch, ActualPosition, swipeDelta;
    [Transient] public bool swipeLeft, swipeRight, swipeDown, swipeUp;
    [Transient] public GameObject? ThePIin;

    [Transient] readonly SwipeTracker tracker = new();

    protected override void Start()
    {
        layer = TotalControl.RuntimeMask(layer);
        tracker.sqrDeadZone = sqrDeadZone;
        RunGame = true;
    }

    protected override void Update()
    {
        if (!RunGame) return;
        swipeLeft = swipeRight = swipeDown = swipeUp = false;
        bool held = Input.PointerHeld, down = Input.PointerDown, up = Input.PointerUp;
        bool hit = false;
        if ((held || down) && Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var rayHit, float.PositiveInfinity, layer))
        {
            hit = true;
            ActualPosition = rayHit.Point;
            ThePIin = rayHit.Collider.GameObject;
            if (down) startTouch = rayHit.Point;
        }
        if (up) startTouch = swipeDelta = Vector3.Zero;
        var swipe = tracker.Update(down, held, up, hit, ActualPosition.X, ActualPosition.Y);
        swipeDelta = swipe == SwipeDirection.None && held ? ActualPosition - startTouch : Vector3.Zero;
        if (swipe != SwipeDirection.None) startTouch = Vector3.Zero;
        switch (swipe)
        {
            case SwipeDirection.Left: swipeLeft = true; break;
            case SwipeDirection.Right: swipeRight = true; break;
            case SwipeDirection.Down: swipeDown = true; break;
            case SwipeDirection.Up: swipeUp = true; break;
        }
        Pull(swipe);
    }

    /// <summary>A swipe along the last pin hit pulls it; a swipe in another direction does nothing.</summary>
    void Pull(SwipeDirection swipe)
    {
        if (swipe == SwipeDirection.None || ThePIin == null || !Alive(ThePIin)) return;
        var pin = ThePIin.GetComponent<Pin>();
        if (pin == null || !PinRules.Pulls(swipe, pin.Name)) return;
        TotalControl.Instance?.ShowButtons();
        pin.MovePin = true;
        SoundManager.instance?.Play(SoundManager.Pull);
    }
}
