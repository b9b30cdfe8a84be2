using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Glumvane;

/// <summary>
/// One tappable bottle: a glass picture with a clipping mask that holds the colour layers, a
/// home position, a tilt and a small state machine (rise when picked, sink when put down, and
/// the pour). Lengths are board units; angles are degrees, negative tilting clockwise, toward
/// the mouth on the +x side.
/// </summary>
public sealed partial class Bottle : Behaviour
{
    public float halfWidth = 62f;
    public float maxHeight = 400f;
    public float minHeight = 16f;
    public float waterScale = 0.85f;
    /// <summary>The layers, top first.</summary>
    public readonly List<WaterData> waters = new();
    public Transform image = null!;
    public Transform mask = null!;
    public readonly Transform[] points = new Transform[8];
    public float width;
    public float height;
    public BottleState state;
    public float waterHeight;
    public float targetAngle;
    public float angle;
    public Vector3 position;
    public PourWater? pourWater;
    public bool isFull;

    /// <summary>The glass's front (outline and shine), turned with the picture so it stays on top of the liquid.</summary>
    public Transform glass = null!;
    public Button button = null!;
    /// <summary>Index of the bottle on the board, row by row, as the rules number it.</summary>
    public int index;

    const float RiseHeight = 40f;
    const float RiseSpeed = 200f;
    static readonly Vector2 Lip = new(70f, 410f);

    Routine? motion;

    protected override void Awake()
    {
        height = maxHeight - minHeight;
        width = 2f * halfWidth;
        waterHeight = height * waterScale;
        button.OnClick.AddListener(Click);
    }

    public void Click() => GameController.controller?.Select(this);

    public void SetPosition(Vector3 home)
    {
        Transform.LocalRotation = Quaternion.Identity;
        position = home;
        Transform.LocalPosition = home;
    }

    public void InitWater(Int2[] waterDatas)
    {
        state = BottleState.Idle;
        isFull = false;
        foreach (var pair in waterDatas) waters.Add(new WaterData(mask, pair, false));
        ResetPoint();
        Init();
    }

    public int GetCurWaterColorId() => waters.Count == 0 ? PourRules.NoColor : waters[0].colorId;

    public int GetCurWaterHeight() => waters.Count switch
    {
        0 => 0,
        1 => waters[0].height,
        _ => waters[0].height - waters[1].height,
    };

    public int GetWaterHeight() => waters.Count == 0 ? 0 : waters[0].height;

    /// <summary>The liquid surface's height on the board.</summary>
    public float GetWaterY() => Transform.LocalPosition.Y + minHeight + waterHeight * GetWaterHeight() / 100f;

    public void AddWater(int value, int colorId)
    {
        if (waters.Count == 0) waters.Add(new WaterData(mask, new Int2(colorId, value), false));
        else if (waters[0].colorId == colorId) waters[0].height += value;
        else waters.Insert(0, new WaterData(mask, new Int2(colorId, waters[0].height + value), true));
        Init();
    }

    /// <summary>
    /// The win test of one bottle. The first time a bottle is found full, it shines and the
    /// device buzzes briefly; the effect fires again only after the bottle has stopped being full.
    /// </summary>
    public bool IsEmptyOrFull()
    {
        bool done = PourRules.IsEmptyOrFull(waters.Count, GetWaterHeight());
        if (waters.Count == 0 || !done)
        {
            isFull = false;
            return done;
        }
        if (!isFull)
        {
            if (GameDatas.vibrationEnable) Vibration.Vibrate(15);
            var effect = ObjectPoolManager.pool!.GetAutoClearEffect(PrefabEffectName.FullEffect);
            effect.Transform.SetParent(Transform, false);
            effect.Transform.LocalRotation = Quaternion.Identity;
            effect.Transform.LocalScale = new Vector3(80f, 100f, 1f);
            effect.Transform.LocalPosition = new Vector3(0f, 400f, 0f);
            effect.GetComponent<FullEffect>()?.Play(GameController.GetWaterColor(waters[0].colorId));
        }
        isFull = true;
        return true;
    }

    public void SetSelect()
    {
        state = BottleState.Select;
        Run(Rise());
    }

    public void SetIdle()
    {
        state = BottleState.Idle;
        Run(Sink());
    }

    /// <summary>Starts the pour of the whole top layer into <paramref name="target"/>.</summary>
    public void SetMove(Bottle target) => Run(MoveAnim(target));

    void Run(IEnumerator routine)
    {
        StopRoutine(motion);
        motion = StartRoutine(routine);
    }

    IEnumerator Rise()
    {
        while (state == BottleState.Select)
        {
            float y = Transform.LocalPosition.Y;
            if (y + RiseSpeed * Time.DeltaTime - position.Y >= RiseHeight)
            {
                Transform.LocalPosition = new Vector3(position.X, position.Y + RiseHeight, 0f);
                yield break;
            }
            Transform.LocalPosition = new Vector3(position.X, y + RiseSpeed * Time.DeltaTime, 0f);
            yield return null;
        }
    }

    IEnumerator Sink()
    {
        while (state == BottleState.Idle)
        {
            float a = Transform.LocalPosition.Y - RiseSpeed * Time.DeltaTime;
            if (position.Y >= a)
            {
                Transform.LocalPosition = position;
                yield break;
            }
            Transform.LocalPosition = new Vector3(position.X, a, 0f);
            yield return null;
        }
    }

    /// <summary>
    /// The tilt at which liquid filling the part <paramref name="fill"/> of the liquid area reaches
    /// the rim corner on the mouth side: −90 for an empty bottle, up to 0 for a full one.
    /// </summary>
    public float GetAngleByWater(float fill)
    {
        float h = height;
        if (fill > 0.5f) return -MathF.Atan2((1f - fill) * 2f * h, width) * 57.29578f;
        return -MathF.Atan2(h, 2f * width * fill) * 57.29578f;
    }

    /// <summary>At the mouth: the tilt at which the top layer will have run out.</summary>
    public void SetTarget()
    {
        state = BottleState.Pour;
        targetAngle = waters.Count < 2 ? -90f : GetAngleByWater(waterScale * waters[1].height / 100f);
    }

    /// <summary>Each reference point back on the bottle picture at its place.</summary>
    public void ResetPoint()
    {
        for (int k = 0; k < points.Length; k++)
        {
            points[k].SetParent(image, false);
            points[k].LocalPosition = new Vector3(PointPosition(k), 0f);
        }
    }

    Vector2 PointPosition(int k) => k switch
    {
        0 => new Vector2(-halfWidth, 0f),
        1 => new Vector2(halfWidth, 0f),
        2 => new Vector2(-halfWidth, maxHeight),
        3 => new Vector2(halfWidth, maxHeight),
        4 => new Vector2(-halfWidth, minHeight),
        5 => new Vector2(halfWidth, minHeight),
        6 => new Vector2(-Lip.X, Lip.Y),
        _ => Lip,
    };

    /// <summary>Upright layout: no tilt, each layer from the bottom up to its surface.</summary>
    public void Init()
    {
        angle = 0f;
        image.LocalRotation = Quaternion.Identity;
        mask.LocalRotation = Quaternion.Identity;
        glass.LocalRotation = Quaternion.Identity;
        foreach (var water in waters) water.Reset(new Vector2(width, minHeight + waterHeight * water.height / 100f));
    }

    /// <summary>
    /// Tilted layout: the picture and mask turn by <see cref="angle"/> and every layer becomes a
    /// level rectangle whose top is where its liquid would stand in the tilted bottle.
    /// </summary>
    public void UpdateWaters()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        image.LocalRotation = turn;
        mask.LocalRotation = turn;
        glass.LocalRotation = turn;
        if (waters.Count == 0) return;

        // The corners, read in the bottle's own upright frame.
        var p0 = PointInBottle(0);
        var p1 = PointInBottle(1);
        var p3 = PointInBottle(3);
        var p4 = PointInBottle(4);
        var p5 = PointInBottle(5);
        float e = MathF.Tan(-angle * (MathF.PI / 180f));
        float w = width, h = height;
        foreach (var water in waters)
        {
            float fill = waterScale * water.height / 100f;
            float s;
            if (e * w < h)
            {
                float f = e * w / (2f * h);
                if (fill >= 1f - f) s = p3.Y;
                else if (fill < f) s = p5.Y + MathF.Sqrt(fill / f) * (p4.Y - p5.Y);
                else s = p4.Y + (fill - f) / (1f - 2f * f) * (p3.Y - p4.Y);
            }
            else
            {
                float f = h / (2f * e * w);
                s = fill >= f ? p3.Y : p5.Y + MathF.Sqrt(fill / f) * (p3.Y - p5.Y);
            }
            water.Reset(Transform, p0.X, p3.X, p1.Y, s);
        }
    }

    Vector2 PointInBottle(int k)
    {
        var p = Transform.InverseTransformPoint(points[k].Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Layers, stream and the bottle itself back to their pools; a running motion ends with it.</summary>
    public void Clear()
    {
        StopRoutine(motion);
        motion = null;
        var pools = ObjectPoolManager.pool!;
        while (waters.Count > 0)
        {
            waters[0].Clear();
            waters.RemoveAt(0);
        }
        if (pourWater != null)
        {
            pourWater.Clear();
            pourWater = null;
        }
        state = BottleState.Idle;
        pools.ClearObject(PrefabName.Bottle, GameObject);
    }
}
