/*
 * Turns a press on a legacy cannon into a moving ball and a delayed win test. Start derives one of
 * four directions from the yaw and tints the barrel, so yaw and ColorNames must be set before it
 * runs. Update ray-casts the pointer; Press spawns the ball, hands it the direction and squashes
 * the cannon, and Release undoes the squash.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Frenzal;

/// <summary>The legacy board's cannon: a press fires a physics ball of its colour the way its yaw points; the win test runs 1.5 s later.</summary>
public sealed class FrenzalCannon : Behaviour
{
    public string ball = "";
    public ColorsType ColorNames;
    public bool isright, isleft, istop, isdown;
    public ShootBall? Sb;
    bool pressed;

    protected override void Start()
    {
        // Brings the yaw into 0 to 360, so -90 becomes 270 and gives quarter 3, isright. The final
        // % 4 turns a yaw such as 359.9, which rounds to 4, back into quarter 0.
        float yaw = ((Transform.EulerAngles.Y % 360f) + 360f) % 360f;
        int quarter = (int)MathF.Round(yaw / 90f) % 4;
        (isdown, isleft, istop, isright) = (quarter == 0, quarter == 1, quarter == 2, quarter == 3);
        var renderer = Transform.Find("Body")?.GetComponentInChildren<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = FrenzalCtrl.ChangeColor(ColorNames.ToString());
    }

    protected override void Update()
    {
        // The press must hit this cannon, but the release counts anywhere, so dragging off it
        // still restores its scale.
        if (Input.PointerDown && HitsMe()) Press();
        else if (pressed && Input.PointerUp) Release();
    }

    bool HitsMe()
    {
        var camera = Camera.Main;
        return camera != null
               && Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 1000f, GameLayers.Mask(FrenzalTemplates.CannonLayer))
               && hit.Transform == Transform;
    }

    void Press()
    {
        pressed = true;
        var go = Templates.Instantiate(ball);
        go.Transform.Position = Transform.Position;
        // The ball carries its colour as its object name.
        go.Name = ColorNames.ToString();
        var renderer = go.GetComponentInChildren<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = FrenzalCtrl.ChangeColor(go.Name);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, s.Y, s.Z - 0.2f);
        Sb = go.GetComponent<ShootBall>()!;
        (Sb.isright, Sb.isleft, Sb.istop, Sb.isdown) = (isright, isleft, istop, isdown);
        Destroy(go, 3f);
        SoundManager.instance?.Play(SoundManager.instance.shooterClick);
        StartRoutine(DelayToInvoke.DelayToInvokeDo(() => GameManager.instance?.CheckLevelComplete(), 1.5f));
    }

    void Release()
    {
        pressed = false;
        var s = Transform.LocalScale;
        // Adds back exactly what Press took off; the two amounts must stay equal or the cannon
        // would change size with each shot.
        Transform.LocalScale = new Vector3(s.X, s.Y, s.Z + 0.2f);
    }
}
