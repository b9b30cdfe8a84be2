using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Glumvane;

/// <summary>
/// The falling stream of a pour. Units that leave the source ride it and reach the target as its
/// lower end passes the target's surface; once the source stops pouring, the upper end falls
/// too, and the stream hands over what is left and goes back to its pool.
/// </summary>
public sealed class PourWater : Behaviour
{
    /// <summary>Fall speed of both ends, units a second; fast enough to land within the source's return.</summary>
    public float speed = 100f;
    public float width = 5f;
    public int waterValue;
    public Image image = null!;
    public RectTransform self = null!;
    public Vector3 position;
    public Bottle? bottle;
    /// <summary>x: the upper end, y: the lower end, both relative to <see cref="position"/> (negative below it).</summary>
    public Vector2 height;
    bool isAdd;
    public int colorId;
    public AudioSource? sound;

    /// <summary>The source is still pouring; while it is, the upper end stays at the mouth.</summary>
    public bool IsAdd
    {
        get => isAdd;
        set => isAdd = value;
    }

    public void Init(Vector3 origin, Bottle target, int color)
    {
        colorId = color;
        Transform.SetAsFirstSibling();
        image.Color = GameController.GetWaterColor(color);
        bottle = target;
        position = origin;
        Transform.LocalPosition = origin;
        self.SizeDelta = new Vector2(width, 0f);
        height = Vector2.Zero;
        isAdd = true;
        waterValue = 0;
        Transform.LocalScale = Vector3.One;
        sound ??= GameObject.GetComponent<AudioSource>();
        sound?.Stop();
        Map.map?.streams.Add(this);
    }

    protected override void OnEnable()
    {
        // Also runs when a fresh copy is built; only a stream carrying liquid makes a sound.
        if (sound == null || waterValue <= 0) return;
        sound.Volume = GameDatas.soundVolume;
        sound.Play();
    }

    public void AddValue(int n)
    {
        waterValue += n;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (bottle == null) return;
        float fall = speed * Time.DeltaTime;
        if (!isAdd) height.X -= fall;
        height.Y -= fall;
        float surf = bottle.GetWaterY() - position.Y;

        if (surf >= height.X)
        {
            var target = bottle;
            if (waterValue >= 1) target.AddWater(waterValue, colorId);
            Clear();
            target.IsEmptyOrFull();
            GameController.controller?.StreamLanded();
            return;
        }

        float len = height.X - height.Y;
        if (surf > height.Y)
        {
            int n = Math.Min(waterValue, (int)((surf - height.Y) / len * waterValue));
            height.Y = surf;
            if (n >= 1)
            {
                bottle.AddWater(n, colorId);
                waterValue -= n;
            }
            len = height.X - surf;
        }
        self.SizeDelta = new Vector2(width, len);
        Transform.LocalPosition = new Vector3(position.X, position.Y + height.Y, 0f);
    }

    /// <summary>Back to the pool, silent and detached from its target.</summary>
    public void Clear()
    {
        sound?.Stop();
        bottle = null;
        waterValue = 0;
        isAdd = false;
        Map.map?.streams.Remove(this);
        ObjectPoolManager.pool!.ClearObject(PrefabName.PourWater, GameObject);
    }
}
