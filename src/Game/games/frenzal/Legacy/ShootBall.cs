/*
 * Steers a ball by four direction flags: trigger hits rewrite them and Update turns them into
 * velocity every frame. OnTriggerEnter goes by the tag of what was entered: it paints a box, lets
 * Turn pick new flags at a corner, or destroys the ball. The ball's own object name carries its
 * paint, since the tint is looked up from it and the name is copied onto each box it enters.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Frenzal;

/// <summary>
/// The legacy board's ball: a physics body moving along one axis at <see cref="speed"/> units a
/// second, painting the boxes it enters, turned by corner markers by their names and removed by
/// stop markers.
/// </summary>
public sealed class ShootBall : Behaviour, ITriggerHandler
{
    public Rigidbody rb = null!;
    /// <summary>
    /// Read in the order left, right, top; with none of those set the ball moves down, so isdown
    /// matters only to Turn.
    /// </summary>
    public bool isright, isleft, istop, isdown;
    /// <summary>Units per second, whatever the frame rate.</summary>
    public float speed = 6f;
    public string? particle;
    GameObject? splash;

    protected override void Update()
    {
        var direction = isleft ? new Vector3(-1f, 0f, 0f) : isright ? new Vector3(1f, 0f, 0f) : istop ? new Vector3(0f, 0f, 1f) : new Vector3(0f, 0f, -1f);
        rb.Velocity = direction * speed;
        if (splash != null)
            splash.Transform.EulerAngles = isleft ? new Vector3(90f, 0f, 90f) : isright ? new Vector3(90f, 0f, -90f) : istop ? new Vector3(90f, 0f, 0f) : new Vector3(-90f, 0f, 0f);
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.Tag == "cube")
        {
            var tint = FrenzalCtrl.ChangeColor(GameObject.Name);
            var renderer = go.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Material.Color = tint;
            go.Name = GameObject.Name;
            if (particle != null)
            {
                splash = Templates.Instantiate(particle);
                splash.Transform.Position = Transform.Position;
                var system = splash.GetComponentInChildren<ParticleSystem>();
                if (system != null) system.Material.Color = tint;
                Destroy(splash, 1f);
            }
        }
        else if (go.Tag == "Corner") Turn(go.Name);
        else if (go.Tag == "Object") Destroy(GameObject);
    }

    void Turn(string corner)
    {
        bool left = isleft, right = isright, up = istop, down = isdown;
        // Each corner answers two approaches; from the other sides no case matches and the ball
        // flies straight on. Entering LeftTop while moving left leaves only isdown set, so the
        // next Update gives velocity (0, 0, -6) at the default speed.
        switch (corner)
        {
            case "LeftTop" when left: Set(down: true); break;
            case "LeftTop" when up: Set(right: true); break;
            case "LeftDown" when down: Set(right: true); break;
            case "LeftDown" when left: Set(up: true); break;
            case "RightTop" when right: Set(down: true); break;
            case "RightTop" when up: Set(left: true); break;
            case "RightDown" when down: Set(left: true); break;
            case "RightDown" when right: Set(up: true); break;
        }
    }

    void Set(bool left = false, bool right = false, bool up = false, bool down = false) =>
        (isleft, isright, istop, isdown) = (left, right, up, down);
}
