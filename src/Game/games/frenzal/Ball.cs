/*
 * Carries one shot across the board, from a cannon's muzzle to the box or edge that ends it.
 * Cannon places the object and calls Init, which registers the ball with the map and starts the
 * flight; Update then advances the flight each frame, copies its position to the transform and
 * acts on the step it reports. The live flag gates Update: Init sets it, while End and Clear drop
 * it. End tells the map the flight is over, whereas Clear hands the object back to the pool.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Frenzal;

/// <summary>A ball in flight: moves along the board by its flight rules, paints the boxes it reaches and ends at a stop box or off the board.</summary>
public sealed class Ball : Behaviour
{
    public const float SPEED = BallFlight.Speed;

    public ColorsType colorsType;
    public BallFlight flight;
    bool live;

    public MoveDirection direction => flight.direction;
    public bool isOut => flight.isOut;

    /// <summary>
    /// The transform must already be parented and placed, because the flight starts from its local
    /// X and Z. Map.map must be set.
    /// </summary>
    public void Init(ColorsType color, int x, int y, MoveDirection moveDirection)
    {
        var map = Map.map!;
        map.AddBall(this);
        colorsType = color;
        var renderer = GetComponentInChildren<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = map.GetColor(color);
        var trail = GetComponentInChildren<TrailRenderer>();
        if (trail != null) trail.StartColor = map.GetColor(color);
        var local = Transform.LocalPosition;
        // Set before the flight starts, since flight.Init may report an immediate end and End must
        // have the last word on this flag.
        live = true;
        if (flight.Init(x, y, moveDirection, local.X, local.Z, map.rules.Rect)) End();
    }

    protected override void Update()
    {
        var map = Map.map;
        if (!live || map == null) return;
        var step = flight.Advance(SPEED * Time.DeltaTime, map.rules);
        var p = Transform.LocalPosition;
        // The flight works in the board's X and Z only; the height given at the muzzle is kept.
        Transform.LocalPosition = new Vector3(flight.x, p.Y, flight.z);
        switch (step)
        {
            case BallStep.Painted:
                SetBoxColor(map.GetItem(flight.cellX, flight.cellY));
                break;
            case BallStep.Stopped:
                // The stop box is painted before End, so it has its colour by the time the map
                // removes the ball.
                SetBoxColor(map.GetItem(flight.cellX, flight.cellY));
                End();
                break;
            case BallStep.Left:
                End();
                break;
        }
    }

    /// <summary>Paints the box it reached, with a splash facing the way it came.</summary>
    public void SetBoxColor(MapItem? item)
    {
        // With no item, or one that is not a box, nothing happens at all: no button, no splash, no
        // colour.
        if (item == null || !item.isBox) return;
        var map = Map.map!;
        GameDatas.commonUI?.gameButtons?.EnableRightButton();
        float yaw = flight.arrivedDirection switch
        {
            MoveDirection.Up => 0f,
            MoveDirection.Down => 180f,
            MoveDirection.Left => 270f,
            _ => 90f,
        };
        var pool = ObjectPoolManager.pool;
        if (pool != null)
        {
            var splash = pool.GetAutoClearEffect(PrefabEffectName.Splash);
            splash.Transform.SetParent(map.Transform, false);
            splash.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            splash.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
            // The splash sits at the cell's own X and Z, not at the ball's, and takes only its
            // height from the ball.
            splash.Transform.LocalPosition = new Vector3(map.rules.Rect.X(flight.cellX), Transform.LocalPosition.Y, map.rules.Rect.Z(flight.cellY));
            var system = splash.GetComponentInChildren<ParticleSystem>();
            if (system != null)
            {
                system.Material.Color = map.GetColor(colorsType);
                system.Play();
            }
        }
        // Outside the pool check, so the box is coloured even when no splash can be made.
        item.SetColor(colorsType);
    }

    void End()
    {
        live = false;
        Map.map?.RemoveBall(this);
    }

    /// <summary>Taken off the board (replay, next level): it neither moves nor paints any more.</summary>
    public void Clear()
    {
        live = false;
        ObjectPoolManager.pool?.ClearObject(PrefabName.Ball, GameObject);
    }
}
