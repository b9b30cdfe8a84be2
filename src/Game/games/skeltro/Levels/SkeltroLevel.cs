using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skeltro;

/// <summary>A level as the rules see it (read from its template's objects): floor slabs, cars, spaces, props, the grey cars' preset lines and one witness drag per drawable car.</summary>
public sealed class SkeltroLevel
{
    public const float FloorTop = 0f;

    public List<Slab> slabs { get; set; } = new();
    public List<Car> cars { get; set; } = new();
    public List<Space> spaces { get; set; } = new();
    public List<Spot> coins { get; set; } = new();
    public List<Pole> poles { get; set; } = new();
    public List<Spot> boxes { get; set; } = new();
    public List<Line> lines { get; set; } = new();
    /// <summary>The finger's drags that win the level, in the order they are drawn.</summary>
    public List<Witness> witness { get; set; } = new();

    public sealed class Slab { public float x { get; set; } public float z { get; set; } public float sx { get; set; } public float sz { get; set; } public float radius { get; set; } = 1f; }
    public sealed class Car { public CarType type { get; set; } public float x { get; set; } public float z { get; set; } public float heading { get; set; } public int graycarId { get; set; } }
    public sealed class Space { public CarType type { get; set; } public float x { get; set; } public float z { get; set; } }
    public sealed class Spot { public float x { get; set; } public float z { get; set; } }
    public sealed class Pole { public float x { get; set; } public float z { get; set; } public int group { get; set; } = 1; public float delay { get; set; } = 2f; }
    /// <summary>A preset line: offsets on the floor from the grey car's start.</summary>
    public sealed class Line { public int graycarId { get; set; } public List<float[]> points { get; set; } = new(); }
    /// <summary>A drag: the car it starts on and the floor points the finger passes, in order.</summary>
    public sealed class Witness { public int car { get; set; } public List<float[]> drag { get; set; } = new(); }

    /// <summary>A heading in degrees brought into (−180, 180], so one facing has one number.</summary>
    public static float Heading(float degrees)
    {
        float h = degrees % 360f;
        if (h <= -180f) h += 360f;
        else if (h > 180f) h -= 360f;
        return h;
    }

    public static Vector3 At(float x, float z) => new(x, FloorTop + StrokeSampler.Lift, z);

    /// <summary>Whether a floor point lies on a slab (the rounded corners count as cut away).</summary>
    public bool OnFloor(float x, float z)
    {
        foreach (var s in slabs)
        {
            float hx = s.sx / 2, hz = s.sz / 2, r = s.radius / 2;
            float dx = MathF.Abs(x - s.x), dz = MathF.Abs(z - s.z);
            if (dx > hx || dz > hz) continue;
            if (dx > hx - r && dz > hz - r)
            {
                float cx = dx - (hx - r), cz = dz - (hz - r);
                if (cx * cx + cz * cz > r * r) continue;
            }
            return true;
        }
        return false;
    }

    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options);
}
