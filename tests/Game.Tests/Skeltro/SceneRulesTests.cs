using System.Numerics;
using Engine.Rendering3D;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>The camera fit and the floor slab's mesh.</summary>
public class SceneRulesTests
{
    public static TheoryData<float, float, float> Screens => new()
    {
        { 1080, 1920, 1f },           // 9:16 keeps the base size
        { 1080, 2340, 19.5f / 16f },  // 9:19.5 enlarges it by 19.5/16
        { 1200, 1920, 1f },           // wider than 9:16 keeps it too
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_narrower_than_9_by_16_keeps_the_9_by_16_width_in_view(float width, float height, float factor)
    {
        Assert.Equal(TotalController.BaseOrthographicSize * factor, TotalController.FitSize(width, height), 3);
    }

    [Fact]
    public void The_default_slab_has_144_vertices_140_triangles_and_flat_sides_one_long()
    {
        var mesh = MeshShapes.RoundedSlab(new Vector3(2, 0.2f, 2), 1f);
        Assert.Equal(144, mesh.VertexCount);
        Assert.Equal(140 * 3, mesh.Triangles.Length);
        // The +x wall is flat where |z| ≤ 0.5: the arcs of radius 0.5 take the rest.
        var onWall = mesh.Vertices.Where(v => MathF.Abs(v.X - 1f) < 1e-4f).Select(v => v.Z).ToList();
        Assert.Equal(0.5f, onWall.Max(), 3);
        Assert.Equal(-0.5f, onWall.Min(), 3);
    }
}
