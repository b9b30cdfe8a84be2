using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Contact normals for bodies held in a plane. A body that may not move along an axis nor turn
/// out of the plane across it (a ball frozen in z and in x and y rotation, a soft piece locked
/// to its plane) can take no push along that axis. The narrow phase hands back normals with a
/// rounding trace along it (a few 1e-7), and the solver's friction direction built from such a
/// normal then lies almost along the locked axis: its effective mass is a denormal whose inverse
/// overflows, and the body's state turns NaN. Taking the trace out makes that direction exactly
/// locked, which the solver skips cleanly; a normal that lay along the locked axis pushes
/// nothing and the contact is dropped.
/// </summary>
internal static class PlaneContacts
{
    const int AxisX = 1, AxisY = 2, AxisZ = 4;

    /// <summary>Squared length below which the in-plane part of a normal is no direction at all.</summary>
    const float DegenerateSquared = 1e-6f;

    /// <summary>
    /// Takes from <paramref name="normal"/> its part along every axis in which all the pair's
    /// dynamic bodies are held; false when nothing is left and the contact should not be made.
    /// </summary>
    public static bool Project(RigidBody first, RigidBody second, ref JVector normal)
    {
        int held = AxisX | AxisY | AxisZ;
        bool anyDynamic = false;
        ref var a = ref first.Data;
        if (a.MotionType == MotionType.Dynamic)
        {
            held &= HeldAxes(a.AllowedMotion);
            anyDynamic = true;
        }
        ref var b = ref second.Data;
        if (b.MotionType == MotionType.Dynamic)
        {
            held &= HeldAxes(b.AllowedMotion);
            anyDynamic = true;
        }
        if (!anyDynamic || held == 0) return true;

        var n = normal;
        if ((held & AxisX) != 0) n.X = 0f;
        if ((held & AxisY) != 0) n.Y = 0f;
        if ((held & AxisZ) != 0) n.Z = 0f;
        float lengthSquared = n.LengthSquared();
        if (lengthSquared < DegenerateSquared) return false;
        if (n.X == normal.X && n.Y == normal.Y && n.Z == normal.Z) return true;
        normal = n * (1f / MathF.Sqrt(lengthSquared));
        return true;
    }

    /// <summary>Axes no point of the body can move along: the axis is frozen and so are the turns about the other two.</summary>
    static int HeldAxes(MotionAxes allowed)
    {
        int held = 0;
        if ((allowed & (MotionAxes.LinearX | MotionAxes.AngularY | MotionAxes.AngularZ)) == 0) held |= AxisX;
        if ((allowed & (MotionAxes.LinearY | MotionAxes.AngularX | MotionAxes.AngularZ)) == 0) held |= AxisY;
        if ((allowed & (MotionAxes.LinearZ | MotionAxes.AngularX | MotionAxes.AngularY)) == 0) held |= AxisZ;
        return held;
    }
}
