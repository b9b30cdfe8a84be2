using System.Numerics;
using Engine;

namespace Glumvane;

/// <summary>One row of bottles, centred on the board with 200 units between bottle origins.</summary>
public sealed class BottleRow
{
    public readonly List<Bottle> bottles = new();

    public const float Spacing = 200f;

    /// <summary>Clears the row, then takes <paramref name="count"/> bottles from the pool onto the board.</summary>
    public void Init(int count, Transform parent)
    {
        Clear();
        for (int i = 0; i < count; i++)
        {
            var go = ObjectPoolManager.pool!.GetObjByName(PrefabName.Bottle);
            var bottle = go.GetComponent<Bottle>()!;
            bottles.Add(bottle);
            go.Transform.SetParent(parent, false);
            go.Transform.LocalRotation = Quaternion.Identity;
            go.Transform.LocalScale = Vector3.One;
        }
    }

    public void SetPosition(float y)
    {
        int n = bottles.Count;
        for (int i = 0; i < n; i++) bottles[i].SetPosition(new Vector3(100f - 100f * n + Spacing * i, y, 0f));
    }

    public void Clear()
    {
        while (bottles.Count > 0)
        {
            bottles[0].Clear();
            bottles.RemoveAt(0);
        }
    }
}
