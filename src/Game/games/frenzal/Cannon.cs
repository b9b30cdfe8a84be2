/*
 * Runs a cannon's shot as one routine: squash, fire, recover. SetShoot starts it and isShoot
 * blocks further taps until it ends; Init sets up colour, cell and direction and returns the
 * cannon to rest.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering3D;

namespace Frenzal;

/// <summary>A cannon: a tap winds it up for 0.2 s, it fires one ball of its colour from its muzzle and recoils for 0.2 s.</summary>
public sealed class Cannon : Behaviour
{
    public const float WindUp = 0.2f, Recoil = 0.2f;

    public Transform shootPoint = null!;
    public Transform body = null!;
    public ColorsType colorsType;
    public MoveDirection direction;
    public (int x, int y) position;
    public bool isShoot;

    public void Init(ColorsType color, MoveDirection moveDirection, int x, int y)
    {
        (colorsType, direction, position) = (color, moveDirection, (x, y));
        var renderer = body.GetComponentInChildren<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = Map.map!.GetColor(color);
        body.LocalScale = Vector3.One;
        // A routine stopped midway never reaches its own ending, so the body's scale and isShoot
        // are reset here by hand; otherwise the cannon could stay squashed and refuse taps.
        StopAllRoutines();
        isShoot = false;
    }

    public void SetShoot()
    {
        if (isShoot) return;
        isShoot = true;
        StartRoutine(Shootting());
    }

    IEnumerator Shootting()
    {
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            if (t >= WindUp) break;
            // At t = 0.1 the scale is (1.1, 1.1, 0.8), heading for the (1.2, 1.2, 0.6) set at the
            // shot. A first frame of 0.2 s or more skips the squash.
            body.LocalScale = new Vector3(1f + t, 1f + t, 1f - 2f * t);
            yield return null;
        }

        var source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.Volume = GameDatas.soundVolume;
            source.Play();
        }
        body.LocalScale = new Vector3(1.2f, 1.2f, 0.6f);
        var map = Map.map!;
        var ballObj = ObjectPoolManager.pool!.GetObjByName(PrefabName.Ball);
        ballObj.Transform.SetParent(map.Transform, false);
        // Parent and position come before Ball.Init, which reads the local position as the
        // flight's start.
        ballObj.Transform.Position = shootPoint.Position;
        ballObj.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var ball = ballObj.GetComponent<Ball>()!;
        ball.Init(colorsType, position.x, position.y, direction);
        // Cleared after the move, so a reused ball draws no streak from where it last was.
        ballObj.GetComponentInChildren<TrailRenderer>()?.Clear();
        yield return null;

        t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            if (t >= Recoil) break;
            // Mirrors the wind-up: from (1.2, 1.2, 0.6) back to 1 on each axis at t = 0.2.
            body.LocalScale = new Vector3(1.2f - t, 1.2f - t, 0.6f + 2f * t);
            yield return null;
        }
        body.LocalScale = Vector3.One;
        isShoot = false;
    }
}
