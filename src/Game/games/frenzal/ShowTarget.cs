/*
 * Shows a level's goal as a grid of pooled squares. CreateTarget returns the previous squares
 * through Clear, marks which cells hold boxes, lets rect trim the board to them and supply
 * positions, then places one coloured square per box. boxImages records the squares on loan, so
 * Clear can hand back exactly those.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameKit;

namespace Frenzal;

/// <summary>The small picture of the finished board: one square per box in its target colour, laid out like the board, under the level caption.</summary>
public sealed class ShowTarget : Behaviour
{
    public static ShowTarget? showTarget;
    public static readonly Vector2 itemDistant = new(44f, 44f);

    public RectTransform grid = null!;
    public Text levelText = null!;
    public readonly List<GameObject> boxImages = new();
    readonly bool[,] boxes = new bool[ShotRules.Size, ShotRules.Size];
    readonly BoardRect rect = new();

    protected override void Awake() => showTarget = this;

    protected override void OnDestroy()
    {
        // Leaves the static reference alone if another instance has since taken it over in Awake.
        if (showTarget == this) showTarget = null;
    }

    /// <summary>
    /// Needs an array of at least ShotRules.Size cells each way; null cells count as having no box.
    /// </summary>
    public void CreateTarget(MapItem?[,] items)
    {
        Clear();
        LevelFlow.ShowCaption(levelText);
        const int n = ShotRules.Size;
        for (int x = 0; x < n; x++)
        for (int y = 0; y < n; y++)
            boxes[x, y] = items[x, y] is { isBox: true };
        rect.Trim(boxes, itemDistant.X, itemDistant.Y);
        if (rect.IsEmpty) return;

        var pool = ObjectPoolManager.pool!;
        for (int x = rect.XMin; x < rect.XMin + rect.Width; x++)
        for (int y = rect.YMin; y < rect.YMin + rect.Height; y++)
        {
            var item = items[x, y];
            // The trimmed rectangle can still contain gaps, which stay blank.
            if (item == null || !item.isBox) continue;
            var square = pool.GetObjByName(PrefabName.TargetImage);
            boxImages.Add(square);
            square.Transform.SetParent(grid, false);
            square.Transform.LocalScale = Vector3.One;
            square.Transform.LocalRotation = Quaternion.Identity;
            var place = (RectTransform)square.Transform;
            place.AnchorMin = place.AnchorMax = new Vector2(0.5f, 0.5f);
            place.AnchoredPosition = new Vector2(rect.positionXs[x], rect.positionYs[y]);
            var image = square.GetComponent<Image>();
            if (image != null) image.Color = item.TargetColor;
        }
        // Shrinks or enlarges the grid so its longer side spans seven cells' worth: 5 by 4 gives
        // 1.4, 10 by 8 gives 0.7.
        float s = 7f / Math.Max(rect.Width, rect.Height);
        grid.LocalScale = new Vector3(s, s, 0f);
    }

    public void Clear()
    {
        var pool = ObjectPoolManager.pool;
        // With no pool the squares are not returned, yet the list is still emptied.
        for (int i = 0; i < boxImages.Count; i++) pool?.ClearObject(PrefabName.TargetImage, boxImages[i]);
        boxImages.Clear();
    }
}
