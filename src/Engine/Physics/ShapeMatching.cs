using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The rotation that best turns a rest shape onto a deformed one (the rotational part of
/// their covariance), found by the iterative method of Müller et al. (2016), warm-started
/// from the previous answer so a few iterations per step are enough.
/// </summary>
internal static class ShapeMatching
{
    /// <param name="c0">Column 0 of Σ (pᵢ − c) rᵢᵀ, likewise c1 and c2.</param>
    public static Quaternion ExtractRotation(Vector3 c0, Vector3 c1, Vector3 c2, Quaternion guess, int iterations = 12)
    {
        var q = guess;
        for (int i = 0; i < iterations; i++)
        {
            var r0 = Vector3.Transform(Vector3.UnitX, q);
            var r1 = Vector3.Transform(Vector3.UnitY, q);
            var r2 = Vector3.Transform(Vector3.UnitZ, q);
            var omega = (Vector3.Cross(r0, c0) + Vector3.Cross(r1, c1) + Vector3.Cross(r2, c2))
                / (MathF.Abs(Vector3.Dot(r0, c0) + Vector3.Dot(r1, c1) + Vector3.Dot(r2, c2)) + 1e-9f);
            float angle = omega.Length();
            if (angle < 1e-7f) break;
            q = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(omega / angle, angle) * q);
        }
        return q;
    }
}
