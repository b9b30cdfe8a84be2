using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// Bends a mesh with a few bone transforms (a jelly's bones on their springs): each vertex is
/// bound to its nearest bones, weighted by closeness, and moves as they move from where they
/// were at binding. Translation only, which is what a wobbling jelly needs. The mesh is given
/// in the object's space; it is rewritten after the frame's per-frame work, without allocating.
/// </summary>
public sealed class BoneDeformer : Behaviour
{
    const int Influences = 4;

    Mesh? mesh;
    Transform[] bones = Array.Empty<Transform>();
    Vector3[] rest = Array.Empty<Vector3>();
    Vector3[] bonesRest = Array.Empty<Vector3>();
    Vector3[] offsets = Array.Empty<Vector3>();
    Vector3[] deformed = Array.Empty<Vector3>();
    int[] boneOf = Array.Empty<int>();
    float[] weightOf = Array.Empty<float>();

    public Mesh? Mesh => mesh;
    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>
    /// Binds <paramref name="target"/> (its present vertices are the rest shape) to the bones as
    /// they are placed now. Binding again takes the present places as the new rest.
    /// </summary>
    public void Bind(Mesh target, params Transform[] boneTransforms)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (boneTransforms.Length == 0) throw new ArgumentException("a deformer needs at least one bone", nameof(boneTransforms));
        mesh = target;
        mesh.MarkDynamic();
        bones = (Transform[])boneTransforms.Clone();
        rest = target.Vertices;
        deformed = (Vector3[])rest.Clone();
        bonesRest = new Vector3[bones.Length];
        offsets = new Vector3[bones.Length];
        for (int b = 0; b < bones.Length; b++) bonesRest[b] = BoneLocal(b);

        int n = Math.Min(Influences, bones.Length);
        boneOf = new int[rest.Length * Influences];
        weightOf = new float[rest.Length * Influences];
        Span<float> distance = stackalloc float[bones.Length];
        for (int v = 0; v < rest.Length; v++)
        {
            for (int b = 0; b < bones.Length; b++) distance[b] = Vector3.DistanceSquared(rest[v], bonesRest[b]);
            float total = 0f;
            for (int k = 0; k < n; k++)
            {
                int best = -1;
                for (int b = 0; b < bones.Length; b++)
                    if (distance[b] >= 0f && (best < 0 || distance[b] < distance[best])) best = b;
                // Inverse square distance: a vertex on a bone follows that bone alone.
                float w = 1f / (distance[best] + 1e-4f);
                boneOf[v * Influences + k] = best;
                weightOf[v * Influences + k] = w;
                total += w;
                distance[best] = -1f;
            }
            for (int k = 0; k < n; k++) weightOf[v * Influences + k] /= total;
        }
    }

    Vector3 BoneLocal(int b) => Transform.InverseTransformPoint(bones[b].Position);

    /// <summary>Where the vertices are now, in the object's space.</summary>
    public ReadOnlySpan<Vector3> DeformedVertices => deformed;

    protected override void LateUpdate() => Deform();

    /// <summary>Moves the vertices to the bones' present places (run once a frame on its own).</summary>
    public void Deform()
    {
        if (mesh == null || mesh.VertexCount != rest.Length) return;
        for (int b = 0; b < bones.Length; b++)
            offsets[b] = EngineObject.Alive(bones[b]) ? BoneLocal(b) - bonesRest[b] : Vector3.Zero;
        int n = Math.Min(Influences, bones.Length);
        for (int v = 0; v < rest.Length; v++)
        {
            var p = rest[v];
            for (int k = 0; k < n; k++) p += offsets[boneOf[v * Influences + k]] * weightOf[v * Influences + k];
            deformed[v] = p;
        }
        mesh.SetVertices(deformed);
        mesh.RecalculateNormals();
    }
}
