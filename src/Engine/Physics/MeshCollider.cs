using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Engine.Rendering3D;

namespace Engine.Physics;

/// <summary>
/// A collider from a vertex and triangle list in the object's space: the convex hull of the
/// vertices when <see cref="Convex"/> is set, else the triangles themselves (one-sided, seen
/// from the side their winding faces). A moving, non-kinematic rigid body always uses the hull.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Hulls of more points than this are tessellated once instead of searched per contact.</summary>
    const int PointCloudLimit = 300;

    Vector3[] vertices = Array.Empty<Vector3>();
    int[] triangles = Array.Empty<int>();
    bool convex;
    bool warnedConcave;

    public bool Convex
    {
        get => convex;
        set { convex = value; ShapeChanged(); }
    }

    public ReadOnlySpan<Vector3> Vertices => vertices;
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>Sets the mesh (copied): three vertex indices per triangle.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> meshVertices, ReadOnlySpan<int> meshTriangles)
    {
        if (meshTriangles.Length % 3 != 0) throw new ArgumentException($"triangle list length {meshTriangles.Length} is not a multiple of 3", nameof(meshTriangles));
        foreach (int index in meshTriangles)
            if ((uint)index >= (uint)meshVertices.Length) throw new ArgumentException($"triangle index {index} is outside the {meshVertices.Length} vertices", nameof(meshTriangles));
        vertices = meshVertices.ToArray();
        triangles = meshTriangles.ToArray();
        ShapeChanged();
    }

    /// <summary>Takes a render mesh's vertices and triangles (copied: later edits of the mesh need another call).</summary>
    public void SetMesh(Mesh mesh) => SetMesh(mesh.Vertices, mesh.Triangles);

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        if (vertices.Length == 0) return;
        var placed = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) placed[i] = Vector3.Transform(vertices[i], toBody);

        bool hull = convex || triangles.Length == 0 || AttachedRigidbody is { IsKinematic: false };
        if (hull && !convex && triangles.Length > 0 && !warnedConcave)
        {
            warnedConcave = true;
            Log.Warning($"mesh collider on '{Name}' moves with a dynamic rigid body, so it uses its convex hull");
        }
        try
        {
            if (hull) output.Add(MakeHull(placed));
            else AddTriangles(placed, output);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or TriangleMesh.DegenerateTriangleException)
        {
            Log.Error($"mesh collider on '{Name}' has no usable shape: {e.Message}");
        }
    }

    ColliderShape MakeHull(Vector3[] points)
    {
        var span = MemoryMarshal.Cast<Vector3, JVector>(points.AsSpan());
        RigidBodyShape shape = points.Length <= PointCloudLimit
            ? new PointCloudShape(span)
            : new ConvexHullShape(ShapeHelper.Tessellate(span));
        return new ColliderShape(this, shape, JVector.Zero, JMatrix.Identity);
    }

    void AddTriangles(Vector3[] points, List<RigidBodyShape> output)
    {
        var mesh = TriangleMesh.Create<Vector3>(points, triangles, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) output.Add(new ColliderTriangle(this, mesh, i));
    }
}
