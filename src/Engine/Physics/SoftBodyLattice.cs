using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The particle lattice of a piece made of unit cells: cell (x, y, z) is a cube of side
/// <c>cellSize</c> centred at (x, y, z) × cellSize + offset, split into n³ sub-cubes. Points
/// are shared between neighbouring cells, every pair of a sub-cube's corners is a spring,
/// and each sub-cube is five tetrahedra for collisions.
/// </summary>
internal sealed class SoftBodyLattice
{
    public readonly List<Vector3> Points = new();
    public readonly List<(int A, int B)> Springs = new();
    public readonly List<(int A, int B, int C, int D)> Tetrahedra = new();
    /// <summary>Eight point indices per sub-cube, corner k at offsets (k&amp;1, k&gt;&gt;1&amp;1, k&gt;&gt;2&amp;1).</summary>
    public readonly List<int> CubeCorners = new();
    readonly Dictionary<(int, int, int), int> cubeByMin = new();
    readonly List<(int X, int Y, int Z)> cubeMins = new();

    public int Subdivisions { get; }
    public float CellSize { get; }
    public Vector3 Offset { get; }
    public int CubeCount => cubeMins.Count;

    // Five tetrahedra filling a cube; the mirrored set is used on alternate cubes so the
    // diagonals of shared faces agree.
    static readonly int[][] EvenTets = { new[] { 0, 1, 2, 4 }, new[] { 1, 2, 3, 7 }, new[] { 1, 4, 5, 7 }, new[] { 2, 4, 6, 7 }, new[] { 1, 2, 4, 7 } };
    static readonly int[][] OddTets = { new[] { 1, 0, 3, 5 }, new[] { 0, 3, 2, 6 }, new[] { 0, 5, 4, 6 }, new[] { 3, 5, 7, 6 }, new[] { 0, 3, 5, 6 } };

    public SoftBodyLattice(IReadOnlyList<(int X, int Y, int Z)> cells, int subdivisions, float cellSize, Vector3 offset)
    {
        if (cells.Count == 0) throw new ArgumentException("a soft body needs at least one cell");
        Subdivisions = subdivisions;
        CellSize = cellSize;
        Offset = offset;
        var pointByKey = new Dictionary<(int, int, int), int>();
        var springSet = new HashSet<(int, int)>();
        int n = subdivisions;
        var seenCells = new HashSet<(int, int, int)>();
        var corners = new int[8];
        foreach (var cell in cells)
        {
            if (!seenCells.Add(cell)) continue;
            for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            for (int k = 0; k < n; k++)
            {
                var min = (cell.X * n + i, cell.Y * n + j, cell.Z * n + k);
                if (cubeByMin.ContainsKey(min)) continue;
                cubeByMin[min] = cubeMins.Count;
                cubeMins.Add(min);
                for (int c = 0; c < 8; c++)
                {
                    var key = (min.Item1 + (c & 1), min.Item2 + ((c >> 1) & 1), min.Item3 + ((c >> 2) & 1));
                    if (!pointByKey.TryGetValue(key, out int index))
                    {
                        index = Points.Count;
                        pointByKey[key] = index;
                        Points.Add(LatticeToLocal(key.Item1, key.Item2, key.Item3));
                    }
                    corners[c] = index;
                    CubeCorners.Add(index);
                }
                for (int a = 0; a < 8; a++)
                for (int b = a + 1; b < 8; b++)
                {
                    var pair = corners[a] < corners[b] ? (corners[a], corners[b]) : (corners[b], corners[a]);
                    if (springSet.Add(pair)) Springs.Add(pair);
                }
                var tets = ((min.Item1 + min.Item2 + min.Item3) & 1) == 0 ? EvenTets : OddTets;
                foreach (var t in tets) Tetrahedra.Add((corners[t[0]], corners[t[1]], corners[t[2]], corners[t[3]]));
            }
        }
    }

    Vector3 LatticeToLocal(int x, int y, int z) =>
        Offset + CellSize * (new Vector3(x, y, z) / Subdivisions - new Vector3(0.5f));

    /// <summary>The sub-cube a local point falls in (or the nearest one) and its coordinates within it (0..1 inside).</summary>
    public (int Cube, Vector3 Fraction) Locate(Vector3 local)
    {
        var u = ((local - Offset) / CellSize + new Vector3(0.5f)) * Subdivisions;
        var floor = (X: (int)MathF.Floor(u.X), Y: (int)MathF.Floor(u.Y), Z: (int)MathF.Floor(u.Z));
        // A point on a far face belongs to the cube below it as well.
        for (int dx = 0; dx >= -1; dx--)
        for (int dy = 0; dy >= -1; dy--)
        for (int dz = 0; dz >= -1; dz--)
        {
            var min = (floor.X + dx, floor.Y + dy, floor.Z + dz);
            if (!cubeByMin.TryGetValue(min, out int cube)) continue;
            var f = u - new Vector3(min.Item1, min.Item2, min.Item3);
            if (f.X <= 1f + 1e-4f && f.Y <= 1f + 1e-4f && f.Z <= 1f + 1e-4f) return (cube, f);
        }
        // Outside every cube (a bevel, say): the nearest cube, extended past its faces.
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int c = 0; c < cubeMins.Count; c++)
        {
            var lo = new Vector3(cubeMins[c].X, cubeMins[c].Y, cubeMins[c].Z);
            float d = Vector3.DistanceSquared(u, Vector3.Clamp(u, lo, lo + Vector3.One));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        var m = cubeMins[best];
        return (best, u - new Vector3(m.X, m.Y, m.Z));
    }

    /// <summary>
    /// The outside faces of the piece as quads (four own vertices each, so each face shades flat),
    /// wound clockwise when seen from outside, the front-face order of our left-handed world.
    /// </summary>
    public static void BuildSurface(IReadOnlyList<(int X, int Y, int Z)> cells, float cellSize, Vector3 offset, List<Vector3> vertices, List<int> triangles)
    {
        var set = new HashSet<(int X, int Y, int Z)>();
        foreach (var c in cells) set.Add(c);
        var quad = new Vector3[4];
        foreach (var c in set)
        {
            var centre = offset + new Vector3(c.X, c.Y, c.Z) * cellSize;
            float h = cellSize * 0.5f;
            for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var neighbour = axis switch
                {
                    0 => (c.X + sign, c.Y, c.Z),
                    1 => (c.X, c.Y + sign, c.Z),
                    _ => (c.X, c.Y, c.Z + sign),
                };
                if (set.Contains(neighbour)) continue;
                var normal = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * sign;
                var u = axis switch { 0 => Vector3.UnitY, 1 => Vector3.UnitZ, _ => Vector3.UnitX };
                var v = Vector3.Cross(normal, u);
                var faceCentre = centre + normal * h;
                quad[0] = faceCentre + (-u - v) * h;
                quad[1] = faceCentre + (-u + v) * h;
                quad[2] = faceCentre + (u + v) * h;
                quad[3] = faceCentre + (u - v) * h;
                int first = vertices.Count;
                foreach (var p in quad) vertices.Add(p);
                // Clockwise seen from outside: in our left-handed frame that is the order whose
                // (b - a) × (c - a) points outward.
                var a0 = quad[0];
                bool outward = Vector3.Dot(Vector3.Cross(quad[1] - a0, quad[2] - a0), normal) > 0f;
                if (outward)
                {
                    triangles.Add(first); triangles.Add(first + 1); triangles.Add(first + 2);
                    triangles.Add(first); triangles.Add(first + 2); triangles.Add(first + 3);
                }
                else
                {
                    triangles.Add(first); triangles.Add(first + 2); triangles.Add(first + 1);
                    triangles.Add(first); triangles.Add(first + 3); triangles.Add(first + 2);
                }
            }
        }
    }
}
