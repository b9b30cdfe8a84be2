/*
 * Takes a conveyor from the object pool of the booted scene, sets its length and checks how its
 * texture tiles and scrolls.
 */
using System.Numerics;
using Engine;
using Obrunt;

namespace Game.Tests.Obrunt;

public class ConveyorViewTests
{
    [Fact]
    public void The_belt_repeats_once_a_cell_and_scrolls_forward_all_the_time()
    {
        using var table = ObruntTable.Boot();
        var go = ObjectPoolManager.pool!.GetObjByName(PrefabName.Conveyor);
        go.SetActive(true);
        var conveyor = go.GetComponent<Conveyor>()!;
        // A length of 3 must show both as three repeats along the belt and as a Z scale of 3.
        conveyor.Init(3);
        var surface = conveyor.belt.Material;
        Assert.Equal(new Vector2(1f, 3f), surface.MainTextureScale);
        Assert.Equal(TextureWrapMode.Repeat, surface.MainTexture!.WrapMode);
        Assert.Equal(3f, conveyor.belt.Transform.LocalScale.Z);

        // The scroll is measured as a difference, so the starting offset does not matter.
        float before = surface.MainTextureOffset.Y;
        table.Host.Advance(0.5f);
        // Sampling further back along v each frame moves the picture towards +v, the way boxes travel.
        Assert.Equal(-Conveyor.ScrollSpeed * 0.5f, surface.MainTextureOffset.Y - before, 1);
        Assert.Equal(0f, surface.MainTextureOffset.X);
    }
}
