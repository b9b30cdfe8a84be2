using System.Numerics;

namespace Engine.Tweens;

/// <summary>The arithmetic a value tween needs: interpolation, and offsets for relative and incremental tweens.</summary>
public abstract class ValueOps<T> where T : struct
{
    public abstract T Lerp(T from, T to, float t);
    /// <summary>The value moved on by <paramref name="delta"/>, <paramref name="times"/> times.</summary>
    public abstract T Offset(T value, T delta, long times);
    /// <summary>What takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Delta(T from, T to);
}

/// <summary>The built-in value kinds.</summary>
public static class ValueOps
{
    public static readonly ValueOps<float> Float = new FloatOps();
    public static readonly ValueOps<Vector2> Vector2 = new Vector2Ops();
    public static readonly ValueOps<Vector3> Vector3 = new Vector3Ops();
    public static readonly ValueOps<Vector4> Vector4 = new Vector4Ops();
    public static readonly ValueOps<Color> Color = new ColorOps();
    public static readonly ValueOps<Quaternion> Quaternion = new QuaternionOps();

    sealed class FloatOps : ValueOps<float>
    {
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;
        public override float Offset(float v, float d, long n) => v + d * n;
        public override float Delta(float a, float b) => b - a;
    }

    sealed class Vector2Ops : ValueOps<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public override Vector2 Offset(Vector2 v, Vector2 d, long n) => v + d * n;
        public override Vector2 Delta(Vector2 a, Vector2 b) => b - a;
    }

    sealed class Vector3Ops : ValueOps<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 Offset(Vector3 v, Vector3 d, long n) => v + d * n;
        public override Vector3 Delta(Vector3 a, Vector3 b) => b - a;
    }

    sealed class Vector4Ops : ValueOps<Vector4>
    {
        public override Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;
        public override Vector4 Offset(Vector4 v, Vector4 d, long n) => v + d * n;
        public override Vector4 Delta(Vector4 a, Vector4 b) => b - a;
    }

    /// <summary>Colours interpolate with progress held to [0, 1], so Back and Elastic eases never leave the colour range.</summary>
    sealed class ColorOps : ValueOps<Color>
    {
        public override Color Lerp(Color a, Color b, float t) => Engine.Color.Lerp(a, b, t);
        public override Color Offset(Color v, Color d, long n) => new(v.R + d.R * n, v.G + d.G * n, v.B + d.B * n, v.A + d.A * n);
        public override Color Delta(Color a, Color b) => new(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A);
    }

    /// <summary>Rotations interpolate along the shortest arc; a relative rotation is applied in local space.</summary>
    sealed class QuaternionOps : ValueOps<Quaternion>
    {
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => System.Numerics.Quaternion.Slerp(a, b, t);

        public override Quaternion Offset(Quaternion v, Quaternion d, long n)
        {
            if (n == 1) return System.Numerics.Quaternion.Normalize(v * d);
            // Turn by n times the delta's angle about its axis.
            d = System.Numerics.Quaternion.Normalize(d);
            if (d.W < 0f) d = -d;
            float angle = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
            var axis = new System.Numerics.Vector3(d.X, d.Y, d.Z);
            if (axis.LengthSquared() < 1e-12f) return v;
            var turn = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.Normalize(axis), angle * n);
            return System.Numerics.Quaternion.Normalize(v * turn);
        }

        public override Quaternion Delta(Quaternion a, Quaternion b) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(a) * b);
    }
}
