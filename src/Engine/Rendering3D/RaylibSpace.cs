using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// The one place where the left-handed world (x right, y up, z forward) becomes Raylib's
/// right-handed space: z is negated. The picture is unchanged by the mirror, so triangles that
/// are clockwise seen from their front stay clockwise on screen, which is why the 3D pass culls
/// the faces GL calls front.
/// </summary>
internal static class RaylibSpace
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A left-handed object-to-world matrix (row vectors) as Raylib's model matrix.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    /// <summary>Raylib's view matrix for a camera at <paramref name="position"/> looking along <paramref name="forward"/>.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Vector3 forward, Vector3 up) =>
        Raylib_cs.Raymath.MatrixLookAt(ToRaylib(position), ToRaylib(position + forward), ToRaylib(up));

    public static Matrix4x4 ProjectionMatrix(Camera camera)
    {
        float aspect = camera.Aspect;
        if (camera.Orthographic)
        {
            double h = camera.OrthographicSize, w = h * aspect;
            return Raylib_cs.Raymath.MatrixOrtho(-w, w, -h, h, camera.NearClipPlane, camera.FarClipPlane);
        }
        return Raylib_cs.Raymath.MatrixPerspective(camera.FieldOfView * Euler.Deg2Rad, aspect, camera.NearClipPlane, camera.FarClipPlane);
    }
}
