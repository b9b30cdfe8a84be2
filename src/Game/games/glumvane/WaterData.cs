using System.Numerics;
using Engine;
using Engine.UI;

namespace Glumvane;

/// <summary>
/// One colour layer of a bottle on screen: its colour, its cumulative height and its picture, a
/// rectangle that reaches from the bottle's bottom up to the layer's surface. Lower layers draw
/// over higher ones, so each colour shows only between its own surface and the next one down.
/// </summary>
public sealed class WaterData
{
    public int colorId;
    public int height;
    public RectTransform image;

    public WaterData(Transform parent, Int2 data, bool isFirst)
    {
        colorId = data.x;
        height = data.y;
        var go = ObjectPoolManager.pool!.GetObjByName(PrefabName.WaterImage);
        image = (RectTransform)go.Transform;
        go.GetComponent<Image>()!.Color = GameController.GetWaterColor(colorId);
        image.SetParent(parent, false);
        image.LocalScale = Vector3.One;
        if (isFirst) image.SetAsFirstSibling();
        else image.SetAsLastSibling();
    }

    /// <summary>The picture back to its pool.</summary>
    public void Clear() => ObjectPoolManager.pool!.ClearObject(PrefabName.WaterImage, image.GameObject);

    /// <summary>Upright layout: from the bottle's bottom, the given size.</summary>
    public void Reset(Vector2 size)
    {
        image.LocalRotation = Quaternion.Identity;
        image.LocalPosition = Vector3.Zero;
        image.SizeDelta = size;
    }

    /// <summary>
    /// Tilted layout: a rectangle from (minX, minY) to (maxX, maxY) that is upright in the frame of
    /// <paramref name="bottle"/> (level on screen), held inside the turned mask that clips it.
    /// </summary>
    public void Reset(Transform bottle, float minX, float maxX, float minY, float maxY)
    {
        var mask = image.Parent!;
        var bottom = new Vector3((minX + maxX) * 0.5f, minY, 0f);
        image.LocalPosition = mask.InverseTransformPoint(bottle.TransformPoint(bottom));
        image.LocalRotation = Quaternion.Inverse(mask.LocalRotation);
        image.SizeDelta = new Vector2(MathF.Abs(maxX - minX), MathF.Max(0f, maxY - minY));
    }
}
