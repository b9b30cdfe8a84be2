using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// Shapes the games build at run time, beyond the primitives. Each returns a new mesh in the
/// object's own space with normals; angles are degrees about +y, 0 along +z and growing towards
/// +x (the way a transform's yaw turns), so a piece made at angle a sits where yawing by a puts it.
/// </summary>
public static class MeshShapes
{
    /// <summary>
    /// A slab <paramref name="size"/> big, centred on its origin, whose four vertical edges are
    /// quarter arcs of radius <paramref name="cornerRadius"/> / 2, each in 2^<paramref name="arcDepth"/>
    /// equal steps. The side walls and the top and bottom faces have vertices of their own (so the
    /// edges between them stay sharp while the arcs shade smoothly): the first half of the vertices
    /// serves the walls, the second half repeats them for the faces. Texture v maps the walls to
    /// the lowest 8 % of the texture and the faces to the upper 86 %. <paramref name="topShrink"/>
    /// moves the two corners on the +z side outwards along x by that much each (inwards when negative).
    /// With the default depth of 3: 144 vertices and 140 triangles.
    /// </summary>
    public static Mesh RoundedSlab(Vector3 size, float cornerRadius, float topShrink = 0f, int arcDepth = 3)
    {
        if (!(size.X > 0) || !(size.Y > 0) || !(size.Z > 0))
            throw new ArgumentOutOfRangeException(nameof(size), $"a slab needs a positive size, not {size}");
        ArgumentOutOfRangeException.ThrowIfNegative(cornerRadius);
        ArgumentOutOfRangeException.ThrowIfLessThan(arcDepth, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(arcDepth, 8);

        int c = (1 << arcDepth) + 1;  // points per arc
        int k = 2 * c;                // points per corner: the bottom arc, then the top arc
        int m = 4 * k;                // first vertex of the faces' copy
        float hx = size.X / 2f, hy = size.Y / 2f, hz = size.Z / 2f;
        float r = cornerRadius * 0.5f;

        var vertices = new Vector3[2 * m];
        // The corners in order right-top, top-left, bottom-left, bottom-right walk once around the
        // slab; seen from above, corner n's arc turns from 90n to 90(n + 1) degrees about its centre.
        Span<Vector2> corners = stackalloc Vector2[] { new(hx, hz), new(-hx, hz), new(-hx, -hz), new(hx, -hz) };
        for (int n = 0; n < 4; n++)
        {
            var centre = corners[n] - new Vector2(MathF.Sign(corners[n].X), MathF.Sign(corners[n].Y)) * r;
            float shift = n == 0 ? topShrink : n == 1 ? -topShrink : 0f;
            for (int i = 0; i < c; i++)
            {
                float angle = (n + i / (float)(c - 1)) * MathF.PI / 2f;
                float x = centre.X + r * MathF.Cos(angle) + shift;
                float z = centre.Y + r * MathF.Sin(angle);
                if (i == 0 || i == c - 1)
                {
                    // The arc's ends lie exactly on the slab's sides.
                    if ((n + i / (c - 1)) % 2 == 0) x = corners[n].X + shift;
                    else z = corners[n].Y;
                }
                vertices[n * k + i] = new Vector3(x, -hy, z);
                vertices[n * k + c + i] = new Vector3(x, hy, z);
            }
        }
        Array.Copy(vertices, 0, vertices, m, m);

        var uv = new Vector2[2 * m];
        for (int i = 0; i < uv.Length; i++)
        {
            var p = vertices[i];
            float u = p.X / size.X + 0.5f;
            uv[i] = i < m ? new Vector2(u, (p.Y / size.Y + 0.5f) * 0.08f) : new Vector2(u, 0.14f + (p.Z / size.Z + 0.5f) * 0.86f);
        }

        var t = new List<int>(3 * (4 * (2 * (c - 1) + 2 + 2 * (c - 1)) + 4));
        for (int n = 0; n < 4; n++)
        {
            int p = n * k;
            // The arc's wall.
            for (int i = 0; i < c - 1; i++)
            {
                int a = p + i;
                Add(t, a, a + c, a + c + 1);
                Add(t, a, a + c + 1, a + 1);
            }
            // The flat side to the next corner.
            int b = p + c - 1, top = p + 2 * c - 1;
            int nextBottom = (n + 1) % 4 * k, nextTop = nextBottom + c;
            Add(t, b, top, nextTop);
            Add(t, b, nextTop, nextBottom);
            // Fans round the first bottom and the first top point of the faces' copy; the first
            // corner's fan starts one step later, as its first triangle would be degenerate.
            for (int i = n == 0 ? 1 : 0; i < c - 1; i++) Add(t, m, m + p + i, m + p + i + 1);
            for (int j = n == 0 ? 1 : 0; j < c - 1; j++) Add(t, m + c, m + p + c + j + 1, m + p + c + j);
        }
        // The faces' middles: the fans' last points joined across the slab.
        for (int n = 0; n < 3; n++) Add(t, m, m + n * k + c - 1, m + (n + 1) * k);
        for (int n = 0; n < 3; n++) Add(t, m + n * k + 2 * c - 1, m + c, m + (n + 1) * k + c);

        var mesh = new Mesh("Rounded Slab");
        mesh.SetVertices(vertices);
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(t));
        mesh.RecalculateNormals();
        mesh.SetUVs(uv);
        return mesh;
    }

    /// <summary>
    /// A flat frame at <paramref name="height"/> between an outer rectangle and a board's
    /// rectangle (both on xz), open over the board, with walls from the frame down to y = 0 along
    /// the board's left, far and right edges (none on the near edge, which the camera looks
    /// across). Vertices 0–15 are the frame's 4 × 4 grid, rows from far (outer max z) to near,
    /// columns outer min x, board min x, board max x, outer max x; 16–23 are the walls' corners.
    /// </summary>
    public static Mesh BorderFrame(Vector2 boardMin, Vector2 boardMax, Vector2 outerMin, Vector2 outerMax, float height)
    {
        Span<float> xs = stackalloc float[] { outerMin.X, boardMin.X, boardMax.X, outerMax.X };
        Span<float> zs = stackalloc float[] { outerMax.Y, boardMax.Y, boardMin.Y, outerMin.Y };
        var v = new Vector3[24];
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) v[row * 4 + col] = new Vector3(xs[col], height, zs[row]);
        float x0 = boardMin.X, x1 = boardMax.X, far = boardMax.Y, near = boardMin.Y;
        v[16] = new Vector3(x0, height, far); v[17] = new Vector3(x1, height, far);
        v[18] = new Vector3(x0, 0f, far); v[19] = new Vector3(x1, 0f, far);
        v[20] = new Vector3(x0, height, near); v[21] = new Vector3(x1, height, near);
        v[22] = new Vector3(x0, 0f, near); v[23] = new Vector3(x1, 0f, near);
        int[] triangles =
        {
            0, 5, 4, 0, 1, 5, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6,
            4, 9, 8, 4, 5, 9, 6, 7, 11, 6, 11, 10,
            8, 9, 13, 8, 13, 12, 9, 10, 14, 9, 14, 13, 10, 15, 14, 10, 11, 15,
            20, 16, 18, 20, 18, 22, 16, 17, 19, 16, 19, 18, 17, 21, 19, 19, 21, 23,
        };
        var mesh = new Mesh("Border");
        mesh.SetVertices(v);
        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// A slice of a thick ring about the y axis, from y = 0 to <paramref name="height"/>, between
    /// two radii, from <paramref name="startAngle"/> through <paramref name="sweepAngle"/> degrees,
    /// in <paramref name="segments"/> steps: flat top and bottom, round inner and outer walls, flat
    /// ends. Texture u runs along the sweep, v across the ring (top and bottom) or up (walls).
    /// </summary>
    public static Mesh RingSector(float innerRadius, float outerRadius, float height, float startAngle, float sweepAngle, int segments = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(innerRadius);
        if (!(outerRadius > innerRadius)) throw new ArgumentOutOfRangeException(nameof(outerRadius), $"the outer radius {outerRadius} must exceed the inner {innerRadius}");
        if (!(height > 0)) throw new ArgumentOutOfRangeException(nameof(height), $"a ring sector needs a positive height, not {height}");
        if (!(sweepAngle > 0) || sweepAngle > 360f) throw new ArgumentOutOfRangeException(nameof(sweepAngle), $"the sweep must lie in (0, 360], not {sweepAngle}");
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);

        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        for (int s = 0; s < segments; s++)
        {
            float u0 = s / (float)segments, u1 = (s + 1) / (float)segments;
            var d0 = Direction(startAngle + sweepAngle * u0);
            var d1 = Direction(startAngle + sweepAngle * u1);
            // Top and bottom.
            for (int cap = 0; cap < 2; cap++)
            {
                float y = cap == 0 ? height : 0f;
                var n = y > 0 ? up : -up;
                var h = new Vector3(0, y, 0);
                b.Quad(b.Add(d0 * innerRadius + h, n, new Vector2(u0, 0)), b.Add(d1 * innerRadius + h, n, new Vector2(u1, 0)),
                    b.Add(d1 * outerRadius + h, n, new Vector2(u1, 1)), b.Add(d0 * outerRadius + h, n, new Vector2(u0, 1)));
            }
            // Outer and inner walls, smooth round the ring.
            var top = new Vector3(0, height, 0);
            b.Quad(b.Add(d0 * outerRadius, d0, new Vector2(u0, 0)), b.Add(d1 * outerRadius, d1, new Vector2(u1, 0)),
                b.Add(d1 * outerRadius + top, d1, new Vector2(u1, 1)), b.Add(d0 * outerRadius + top, d0, new Vector2(u0, 1)));
            if (innerRadius > 0)
                b.Quad(b.Add(d0 * innerRadius, -d0, new Vector2(u0, 0)), b.Add(d1 * innerRadius, -d1, new Vector2(u1, 0)),
                    b.Add(d1 * innerRadius + top, -d1, new Vector2(u1, 1)), b.Add(d0 * innerRadius + top, -d0, new Vector2(u0, 1)));
        }
        if (sweepAngle < 360f)
        {
            End(b, Direction(startAngle), innerRadius, outerRadius, height, towardsSweep: false);
            End(b, Direction(startAngle + sweepAngle), innerRadius, outerRadius, height, towardsSweep: true);
        }
        return b.Build("Ring Sector");
    }

    static void End(MeshBuilder b, Vector3 direction, float inner, float outer, float height, bool towardsSweep)
    {
        // The direction the sweep grows in at this end, turned a quarter clockwise seen from above.
        var along = new Vector3(direction.Z, 0, -direction.X);
        var n = towardsSweep ? along : -along;
        var top = new Vector3(0, height, 0);
        b.Quad(b.Add(direction * inner, n, new Vector2(0, 0)), b.Add(direction * outer, n, new Vector2(1, 0)),
            b.Add(direction * outer + top, n, new Vector2(1, 1)), b.Add(direction * inner + top, n, new Vector2(0, 1)));
    }

    /// <summary>The horizontal unit vector at a yaw angle in degrees (0: +z, 90: +x).</summary>
    static Vector3 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    /// <summary>
    /// A simple polygon on the xz plane (seen from above, in either winding; concave is fine)
    /// raised from y = 0 to <paramref name="height"/>: flat caps and flat-shaded sides. Texture
    /// coordinates of the caps are the outline's x and z; the sides run u along the outline.
    /// </summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float height)
    {
        if (outline.Length < 3) throw new ArgumentException($"a polygon needs at least 3 corners, not {outline.Length}", nameof(outline));
        if (!(height > 0)) throw new ArgumentOutOfRangeException(nameof(height), $"an extrusion needs a positive height, not {height}");
        var caps = PolygonTriangulator.Triangulate(outline);
        if (caps.Count == 0) throw new ArgumentException("the polygon has no area", nameof(outline));

        var b = new MeshBuilder();
        for (int cap = 0; cap < 2; cap++)
        {
            float y = cap == 0 ? height : 0f;
            var n = y > 0 ? Vector3.UnitY : -Vector3.UnitY;
            int first = b.Count;
            foreach (var p in outline) b.Add(new Vector3(p.X, y, p.Y), n, p);
            for (int i = 0; i < caps.Count; i += 3) b.Triangle(first + caps[i], first + caps[i + 1], first + caps[i + 2]);
        }
        float perimeter = 0f;
        for (int i = 0; i < outline.Length; i++) perimeter += Vector2.Distance(outline[i], outline[(i + 1) % outline.Length]);
        float signedArea = PolygonTriangulator.SignedArea(outline);
        float along = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % outline.Length];
            float length = Vector2.Distance(a, c);
            if (length < 1e-6f) continue;
            var edge = (c - a) / length;
            // Outward is to the right of a counter-clockwise outline (x right, z up) and to the left of a clockwise one.
            var side = signedArea > 0 ? new Vector2(edge.Y, -edge.X) : new Vector2(-edge.Y, edge.X);
            var n = new Vector3(side.X, 0, side.Y);
            float u0 = along / perimeter, u1 = (along + length) / perimeter;
            along += length;
            b.Quad(b.Add(new Vector3(a.X, 0, a.Y), n, new Vector2(u0, 0)), b.Add(new Vector3(c.X, 0, c.Y), n, new Vector2(u1, 0)),
                b.Add(new Vector3(c.X, height, c.Y), n, new Vector2(u1, 1)), b.Add(new Vector3(a.X, height, a.Y), n, new Vector2(u0, 1)));
        }
        return b.Build("Extrusion");
    }

    static void Add(List<int> t, int a, int b, int c)
    {
        t.Add(a);
        t.Add(b);
        t.Add(c);
    }
}
