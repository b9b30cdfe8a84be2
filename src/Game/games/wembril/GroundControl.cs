using System.Numerics;
using Engine;

namespace Wembril;

/// <summary>The floor: a tile under every cell of the 15 × 15 board, laid once for the scene's life.</summary>
public sealed class GroundControl : Behaviour
{
    public static GroundControl? instance;
    bool laid;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => Lay();

    public void Lay()
    {
        var pool = ObjectPoolManage.objectPool;
        var map = Map.map;
        if (laid || pool == null || map == null) return;
        laid = true;
        for (int x = 0; x < SplitRules.Size; x++)
        for (int y = 0; y < SplitRules.Size; y++)
        {
            var tile = pool.GetObjectByName(ObjectPrefabsName.Ground);
            tile.Transform.SetParent(Transform, false);
            tile.Transform.LocalScale = Vector3.One;
            tile.Transform.LocalRotation = Quaternion.Identity;
            tile.Transform.LocalPosition = map.ItemPosition(x, y, -0.05f);
            // Alternate tiles a shade apart, like a tablecloth under the jellies.
            WembrilArt.DressTile(tile, (x + y) % 2 == 0);
        }
    }
}
