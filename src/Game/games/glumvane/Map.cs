using System.Numerics;
using Engine;
using Engine.UI;

namespace Glumvane;

/// <summary>
/// The board: turns a level into rows of bottles scaled to fit its area, fills them, shows the
/// caption and the moves left, and judges the board once a pour has come to rest.
/// </summary>
public sealed class Map : Behaviour
{
    public static Map? map;

    public LevelData? levelData;
    public RectTransform rectTransform = null!;
    /// <summary>The largest board shown at scale 1.</summary>
    public Vector2 maxSize = new(1000f, 1120f);
    /// <summary>The space one bottle takes: 200 wide (the row spacing) and one row high.</summary>
    public Vector2 bottleSize = new(BottleRow.Spacing, 560f);
    public Text? text;
    public GameObject stepPanel = null!;
    public Text stepText = null!;
    public Vector2 size;
    public readonly List<BottleRow> bottleRows = new();

    /// <summary>The rules of the level being played; the components move what it decides.</summary>
    public PourRules rules = new(Array.Empty<IReadOnlyList<PourLayer>>());
    /// <summary>Streams still falling, so a rebuilt level can take them back.</summary>
    public readonly List<PourWater> streams = new();

    /// <summary>Moves used in this level (counted only in levels with a limit).</summary>
    public int step => rules.StepsUsed;

    protected override void Awake() => map = this;

    protected override void OnDestroy()
    {
        if (map == this) map = null;
    }

    /// <summary>Builds a level that has passed the validator (the flow refuses any other).</summary>
    public void LoadLevel(LevelData data)
    {
        ClearStreams();
        levelData = data;
        rules = PourRules.FromLevel(data);

        if (text != null)
        {
            var group = GameDatas.gamesManager?.curGameLevels;
            if (group != null)
            {
                if (Localization.CurrentLanguage == Localization.English) text.Content = group.LevelEnglishString();
                else if (Localization.CurrentLanguage == Localization.Chinese) text.Content = group.LevelString();
            }
        }
        stepPanel.SetActive(data.step > 0);
        if (data.step > 0) ShowStep();

        int[] counts = data.bottleNums ?? Array.Empty<int>();
        int rows = counts.Length;
        int widest = 0;
        for (int r = 0; r < rows; r++)
        {
            if (r >= bottleRows.Count) bottleRows.Add(new BottleRow());
            bottleRows[r].Init(Math.Max(0, counts[r]), Transform);
            widest = Math.Max(widest, counts[r]);
        }
        while (bottleRows.Count > rows)
        {
            bottleRows[^1].Clear();
            bottleRows.RemoveAt(bottleRows.Count - 1);
        }

        size = new Vector2(bottleSize.X * widest, bottleSize.Y * rows);
        rectTransform.SizeDelta = size;
        float s = MathF.Min(1f, MathF.Min(size.X > 0 ? maxSize.X / size.X : 1f, size.Y > 0 ? maxSize.Y / size.Y : 1f));
        Transform.LocalScale = new Vector3(s, s, 1f);

        int index = 0;
        for (int r = 0; r < rows; r++)
        {
            bottleRows[r].SetPosition(size.Y / 2f - bottleSize.Y * (r + 1));
            foreach (var bottle in bottleRows[r].bottles)
            {
                bottle.index = index;
                bottle.Name = BottleName(index++);
            }
        }
        ResetBottles();
    }

    /// <summary>No level: every bottle and stream back to the pools and no moves panel, so nothing of an earlier board shows.</summary>
    public void Clear()
    {
        ClearStreams();
        levelData = null;
        rules = new PourRules(Array.Empty<IReadOnlyList<PourLayer>>());
        foreach (var row in bottleRows) row.Clear();
        bottleRows.Clear();
        ObjectPoolManager.pool?.ClearAllAutoEffects();
        stepPanel.SetActive(false);
    }

    void ResetBottles()
    {
        ObjectPoolManager.pool!.ClearAllAutoEffects();
        foreach (var data in levelData!.bottleDatas ?? Array.Empty<BottleData>())
        {
            var bottle = BottleAt(data.position.x, data.position.y);
            if (bottle == null) continue;   // reported by the validator above
            bottle.InitWater(data.waterDatas ?? Array.Empty<Int2>());
        }
        // Bottles no record names start empty, with their pictures upright.
        foreach (var row in bottleRows)
            foreach (var bottle in row.bottles)
                if (bottle.waters.Count == 0) bottle.InitWater(Array.Empty<Int2>());
    }

    static readonly List<string> names = new();

    /// <summary>"Bottle0", "Bottle1", … row by row, so a bottle can be found by its path on the board.</summary>
    public static string BottleName(int index)
    {
        while (names.Count <= index) names.Add("Bottle" + names.Count);
        return names[index];
    }

    public Bottle? BottleAt(int row, int index)
    {
        if (row < 0 || row >= bottleRows.Count) return null;
        var bottles = bottleRows[row].bottles;
        return index >= 0 && index < bottles.Count ? bottles[index] : null;
    }

    /// <summary>A pour was counted: the moves left are shown again (levels without a limit show none).</summary>
    public void AddStep()
    {
        if (levelData != null && levelData.step > 0) ShowStep();
    }

    public void ShowStep()
    {
        int left = (levelData?.step ?? 0) - step;
        stepText.Content = left + Localization.Pick(" Moves", " 步");
    }

    /// <summary>
    /// The end-of-pour check. Every bottle is asked, also after one has said no, because asking
    /// also lights a bottle that has just become full. A full board wins before a spent limit fails.
    /// </summary>
    public void ChkGameWin()
    {
        bool all = true;
        foreach (var row in bottleRows)
            foreach (var bottle in row.bottles)
                if (!bottle.IsEmptyOrFull()) all = false;
        switch (PourRules.Judge(all, step, levelData?.step ?? 0))
        {
            case PourEnd.Won: GameController.controller?.GameWin(); break;
            case PourEnd.Failed: GameController.controller?.GameFail(); break;
        }
    }

    /// <summary>Streams of an earlier pour go back to the pool, so they cannot pour into a new board.</summary>
    public void ClearStreams()
    {
        while (streams.Count > 0) streams[^1].Clear();
    }
}
