/*
 * Tests the generated shapes: rounded slabs, border frames, ring sectors and extruded outlines.
 * Some tests pin exact vertex and triangle layouts, so reordering a shape's output breaks them
 * even if it looks the same. Others check geometry instead: AssertOutward takes a predicate that
 * describes the solid and probes both sides of each triangle. Round removes float noise before
 * vectors are compared exactly.
 */
using System.Numerics;
using Engine.Rendering3D;

namespace Engine.Tests.Rendering3D;

public class MeshShapesTests
{
    /// <summary>
    /// Centred on the origin, so it reaches 1 in x and z and 0.1 in y.
    /// </summary>
    static readonly Vector3 DefaultSlab = new(2f, 0.2f, 2f);

    [Fact]
    public void The_rounded_slab_has_its_counts_its_face_middles_and_sharp_edges()
    {
        var mesh = MeshShapes.RoundedSlab(DefaultSlab, cornerRadius: 1f);
        // An outline of 36 points, used four times: bottom and top for the walls, and again for
        // the two faces.
        Assert.Equal(144, mesh.VertexCount);
        var t = mesh.Triangles;
        // Two wall triangles for each of the 36 edges make 72, and each 36-point face takes 34: 72
        // + 68 = 140.
        Assert.Equal(140, t.Length / 3);
        // The six triangles joining the fans across the faces come last.
        int[] middles = { 72, 80, 90, 72, 98, 108, 72, 116, 126, 89, 81, 99, 107, 81, 117, 125, 81, 135 };
        // Vertex 72 anchors the bottom face and 81 the top one, so each appears in three of these
        // triangles.
        Assert.Equal(middles, t[^18..]);

        var v = mesh.Vertices;
        var n = mesh.Normals;
        for (int i = 0; i < 144; i++)
        {
            // Walls and faces have separate vertices at the same places. Shared ones would blend
            // the normals and round off the edges.
            if (i < 72)
            {
                // Walls: horizontal normals pointing away from the slab's axis.
                Assert.True(MathF.Abs(n[i].Y) < 1e-4f, $"wall vertex {i} normal {n[i]}");
                // The horizontal part of the position points away from the axis, so a positive dot
                // product means the normal does too.
                Assert.True(n[i].X * v[i].X + n[i].Z * v[i].Z > 0, $"wall vertex {i} faces inwards");
            }
            else Assert.Equal(MathF.Sign(v[i].Y), MathF.Round(n[i].Y, 4)); // faces: straight up or down
        }
        // Arcs of radius 0.5 leave a flat stretch of 1 on each side: the first corner ends at x 0.5, the next starts at −0.5.
        Assert.Equal(new Vector3(0.5f, -0.1f, 1f), Round(v[8]));
        Assert.Equal(new Vector3(-0.5f, -0.1f, 1f), Round(v[18]));
        Assert.Equal(new Vector2(1f, 0f), mesh.Uv[0]);
        // 0.75 is how far z 0.5 lies along the depth from −1 to 1, mapped here to the range 0.14
        // to 1.
        Assert.Equal(0.14f + 0.75f * 0.86f, mesh.Uv[72].Y, 4); // vertex 0 again, at z 0.5
    }

    /// <summary>
    /// The shrink value is added at both ends of the +z edge: 2 + 2 × 0.5 = 3, and 2 − 2 × 0.25 =
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f)]     // corner radius 0: a plain box with degenerate corner triangles
    [InlineData(1f, 0.5f, 3f, 2f)]   // the +z edge 3 long, the −z edge unchanged
    [InlineData(1f, -0.25f, 1.5f, 2f)]
    public void The_slab_top_shrink_widens_only_the_far_side(float radius, float shrink, float farWidth, float nearWidth)
    {
        var mesh = MeshShapes.RoundedSlab(DefaultSlab, radius, shrink);
        var v = mesh.Vertices;
        // Measures the x extent of the vertices on one side of the slab.
        float Width(Func<Vector3, bool> side)
        {
            float min = float.MaxValue, max = float.MinValue;
            foreach (var p in v)
                if (side(p)) { min = MathF.Min(min, p.X); max = MathF.Max(max, p.X); }
            return max - min;
        }
        Assert.Equal(farWidth, Width(p => p.Z > 0f), 4);
        Assert.Equal(nearWidth, Width(p => p.Z < 0f), 4);
        // Triangles without area have a zero cross product, and normalising that would give NaN.
        Assert.All(mesh.Normals, normal => Assert.False(float.IsNaN(normal.X)));
    }

    [Fact]
    public void The_border_frame_faces_up_and_its_walls_face_the_board()
    {
        // A 4 × 3 board with cells centred on whole numbers, under a frame reaching 10 out.
        var mesh = MeshShapes.BorderFrame(new Vector2(-0.5f, -0.5f), new Vector2(3.5f, 2.5f), new Vector2(-10f, -10f), new Vector2(13f, 12f), height: 0.8f);
        // 16 vertices for the top and 8 for the walls.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(22, mesh.Triangles.Length / 3);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        Assert.Equal(new Vector3(-10f, 0.8f, 12f), v[0]);
        Assert.Equal(new Vector3(3.5f, 0.8f, -0.5f), v[10]);
        // The top's vertices come first and face straight up; the wall checks below use indices
        // from 16 on.
        for (int i = 0; i < 16; i++) Assert.Equal(1f, n[i].Y, 4);
        Assert.Equal(Vector3.UnitX, Round(n[22]));  // left wall
        Assert.Equal(-Vector3.UnitX, Round(n[23])); // right wall
        // A corner shared by two walls gets a blend of their normals, here +x from the left wall
        // and −z from the far one.
        Assert.True(n[18].X > 0.1f && n[18].Z < -0.1f, $"the far-left wall corner faces {n[18]}"); // shared by the left and far walls
    }

    /// <summary>
    /// Yaw 0 points along +z and grows towards +x, so 0 to 90° fills the +x +z quarter and 180 to
    /// 360° the −x half.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 2f, 0f, 2f)]
    [InlineData(90f, 90f, 0f, 2f, -2f, 0f)]
    [InlineData(180f, 180f, -2f, 0f, -2f, 2f)]
    public void A_ring_sector_lies_where_its_yaw_angles_say(float start, float sweep, float minX, float maxX, float minZ, float maxZ)
    {
        var mesh = MeshShapes.RingSector(1f, 2f, 0.5f, start, sweep, segments: 16);
        var b = mesh.Bounds;
        Assert.Equal(new Vector3(minX, 0f, minZ), Round(b.Min, 2));
        Assert.Equal(new Vector3(maxX, 0.5f, maxZ), Round(b.Max, 2));
        AssertOutward(mesh, p =>
        {
            float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            // X comes before Z in Atan2 to measure from +z. Adding 720 keeps the remainder
            // positive: −90° with start 180 gives 450, then 90, which is inside a sweep of 180.
            float yaw = (MathF.Atan2(p.X, p.Z) * 180f / MathF.PI - start + 720f) % 360f;
            return r > 1f && r < 2f && p.Y > 0f && p.Y < 0.5f && yaw < sweep;
        });
    }

    [Fact]
    public void A_full_ring_has_no_end_caps()
    {
        // Eight triangles per segment are two for each of the four sides: top, bottom, inner and
        // outer. An open sector adds two end caps of two triangles.
        int Triangles(float sweep) => MeshShapes.RingSector(1f, 2f, 0.5f, 0f, sweep, segments: 8).Triangles.Length / 3;
        Assert.Equal(8 * 8, Triangles(360f));
        Assert.Equal(8 * 8 + 4, Triangles(300f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_extruded_concave_outline_keeps_its_area_and_faces_out(bool clockwise)
    {
        // An L: 2 × 2 with the upper-right 1 × 1 cut away (area 3).
        var outline = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        // The same outline in the other winding must give the same solid, not one turned inside
        // out.
        if (clockwise) Array.Reverse(outline);
        var mesh = MeshShapes.Extrude(outline, 0.5f);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // Six points give four triangles for each of the two caps, and two for each of the six
        // sides.
        Assert.Equal(2 * 4 + 6 * 2, t.Length / 3);
        float top = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The Y of the cross product is twice the triangle's area seen from above. It is
            // positive for the top cap, zero for walls and negative for the bottom, so the sum is
            // the top's area. Triangles laid across the notch would make it differ from 3.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.Y > 1e-6f) top += face.Y / 2f;
        }
        Assert.Equal(3f, top, 4);
        AssertOutward(mesh, p => p.Y > 0 && p.Y < 0.5f && p.X > 0 && p.Z > 0 && p.X < 2 && p.Z < 2 && !(p.X > 1 && p.Z > 1));
    }

    [Fact]
    public void A_polygon_without_area_is_refused()
    {
        // Three points on one line enclose nothing, and two points are no polygon.
        Assert.Throws<ArgumentException>(() => MeshShapes.Extrude(new[] { Vector2.Zero, Vector2.One, new Vector2(2, 2) }, 1f));
        Assert.Throws<ArgumentException>(() => MeshShapes.Extrude(new[] { Vector2.Zero, Vector2.One }, 1f));
    }

    /// <summary>Every triangle faces out of the solid: just behind it is inside, just in front is outside.</summary>
    static void AssertOutward(Mesh mesh, Func<Vector3, bool> inside)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // A triangle without area normalises to NaN. The predicates then return false for the
            // point behind it, so such a triangle fails the check.
            var face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The 0.01 step must stay well below the solid's thickness, or the inner probe would
            // come out on the other side.
            Assert.True(inside(centre - face * 0.01f) && !inside(centre + face * 0.01f), $"triangle {i / 3} at {centre} faces {face}");
        }
    }

    /// <summary>
    /// Rounds by component so that Assert.Equal can compare vectors exactly; fewer digits suit
    /// curved shapes.
    /// </summary>
    static Vector3 Round(Vector3 v, int digits = 4) => new(MathF.Round(v.X, digits), MathF.Round(v.Y, digits), MathF.Round(v.Z, digits));
}
