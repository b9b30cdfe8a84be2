using System.Collections;
using System.Numerics;
using Engine;

namespace Glumvane;

public sealed partial class Bottle
{
    /// <summary>Where the source holds its mouth above the target's origin.</summary>
    static readonly Vector3 MouthAboveTarget = new(0f, 560f, 0f);
    /// <summary>Share of the liquid area drained per second, whatever the layer's size.</summary>
    const float DrainRate = 0.8f;

    /// <summary>
    /// The pour: fly to a point above the target while tilting, pour the whole top layer into a
    /// falling stream, and fly home upright. One step a frame.
    /// </summary>
    IEnumerator MoveAnim(Bottle targetBottle)
    {
        // Begin.
        float curWater = waterScale * waters[0].height / 100f;
        float startAngle = GetAngleByWater(curWater);
        int targetWaterHeight = waters.Count > 1 ? waters[1].height : 0;
        state = BottleState.Move;
        Transform.SetAsLastSibling();
        var mouthTarget = targetBottle.Transform.LocalPosition + MouthAboveTarget;
        var mouthPos = Transform.LocalPosition + new Vector3(Lip, 0f);
        var dir = mouthTarget - mouthPos;
        float count = 0f;

        // Approach, 0.5 s: the mouth travels a straight line while the bottle tilts.
        while (true)
        {
            count += 2f * Time.DeltaTime;
            if (count < 1f)
            {
                angle = count * startAngle;
                UpdateWaters();
                PlaceMouthAt(mouthPos + dir * count);
                yield return null;
                continue;
            }
            angle = startAngle;
            UpdateWaters();
            PlaceMouthAt(mouthTarget);
            pourWater = TakeStream(mouthTarget, targetBottle);
            SetTarget();
            break;
        }

        // Pour: the top layer drains into the stream a few units a frame.
        while (true)
        {
            curWater -= DrainRate * Time.DeltaTime;
            int t = (int)(curWater * 100f / waterScale);
            var top = waters[0];
            if (t > targetWaterHeight)
            {
                if (top.height > t)
                {
                    pourWater!.AddValue(top.height - t);
                    top.height = t;
                }
                angle = GetAngleByWater(curWater);
                UpdateWaters();
                PlaceMouthAt(mouthTarget);
                yield return null;
                continue;
            }
            if (top.height > targetWaterHeight) pourWater!.AddValue(top.height - targetWaterHeight);
            top.Clear();
            waters.RemoveAt(0);
            pourWater!.IsAdd = false;
            pourWater = null;
            angle = targetAngle;
            yield return null;
            break;
        }

        // Return, 0.5 s: the bottle's own origin flies home in a straight line while it rights itself.
        count = 0f;
        mouthPos = Transform.LocalPosition;
        dir = position - mouthPos;
        while (true)
        {
            count += 2f * Time.DeltaTime;
            if (count < 1f)
            {
                Transform.LocalPosition = mouthPos + dir * count;
                angle = (1f - count) * targetAngle;
                UpdateWaters();
                ResetPoint();
                yield return null;
                continue;
            }
            Transform.LocalPosition = position;
            Init();
            state = BottleState.Idle;
            motion = null;
            GameController.controller?.PourWaterOver();
            yield break;
        }
    }

    /// <summary>Places the bottle so that its (tilted) mouth is at a board point.</summary>
    void PlaceMouthAt(Vector3 point)
    {
        var mouth = Transform.InverseTransformPoint(points[7].Position);
        Transform.LocalPosition = point - new Vector3(mouth.X, mouth.Y, 0f);
        ResetPoint();
    }

    PourWater TakeStream(Vector3 origin, Bottle targetBottle)
    {
        var go = ObjectPoolManager.pool!.GetObjByName(PrefabName.PourWater);
        // Kept dark until the first units leave the bottle, so its sound starts with them.
        go.SetActive(false);
        go.Transform.SetParent(Transform.Parent, false);
        var stream = go.GetComponent<PourWater>()!;
        stream.Init(origin, targetBottle, waters[0].colorId);
        return stream;
    }
}
