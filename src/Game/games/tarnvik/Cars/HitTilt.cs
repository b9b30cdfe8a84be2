using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>The wobble of a hit body through the tilt keys, back to its rest angles at the end.</summary>
public static class HitTilt
{
    /// <param name="yaw">The yaw the hit vector is turned by before it is scaled by each key.</param>
    /// <param name="rest">Added to every key's target: the body's rest angles.</param>
    public static IEnumerator Collision(Behaviour owner, Transform body, float xRotation, float zRotation, float yaw, Vector3 rest, Action ended)
    {
        var saved = body.LocalEulerAngles;
        // The angles are carried here, not read back: a read-back wraps −4° to 356° and would swing the long way.
        var start = saved;
        var current = saved;
        var keys = GameController.GameConfigurations.collisionData;
        yield return null;
        var v = Footprint.Rotate(new Vector3(xRotation, 0f, zRotation), yaw);
        for (int k = 0; k < keys.Length; k++)
        {
            var key = keys[k];
            var target = v * key.offset + rest;
            float elapsed = 0f;
            while (true)
            {
                elapsed += Time.DeltaTime;
                float e = EaseEval.Evaluate(key.easeFunction, key.duration > 0f ? elapsed / key.duration : 1f);
                current = start + (target - start) * e;
                body.LocalEulerAngles = current;
                if (elapsed >= key.duration) break;
                yield return null;
            }
            start = current;
        }
        body.LocalEulerAngles = saved;
        ended();
    }
}
