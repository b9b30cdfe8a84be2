using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>
/// Boards written like the level files, one string per bottle, top layer first:
/// "1:100 0:40" is colour 1 up to 100 over colour 0 up to 40; "" is an empty bottle.
/// </summary>
static class BoardText
{
    public static PourRules Rules(int stepLimit, params string[] bottles)
    {
        var layers = new List<IReadOnlyList<PourLayer>>();
        foreach (var b in bottles) layers.Add(Parse(b));
        return new PourRules(layers, stepLimit);
    }

    public static PourLayer[] Parse(string bottle)
    {
        var list = new List<PourLayer>();
        foreach (var part in bottle.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = part.Split(':');
            list.Add(new PourLayer(int.Parse(pair[0]), int.Parse(pair[1])));
        }
        return list.ToArray();
    }

    public static string Write(PourRules rules, int bottle)
    {
        var parts = new List<string>();
        foreach (var layer in rules.Layers(bottle)) parts.Add($"{layer.colorId}:{layer.height}");
        return string.Join(' ', parts);
    }

    /// <summary>A level with one row holding the given bottles.</summary>
    public static LevelData Level(int step, params string[] bottles)
    {
        var datas = new List<BottleData>();
        for (int i = 0; i < bottles.Length; i++)
        {
            var layers = Parse(bottles[i]);
            if (layers.Length == 0) continue;
            var waters = new Int2[layers.Length];
            for (int k = 0; k < layers.Length; k++) waters[k] = new Int2(layers[k].colorId, layers[k].height);
            datas.Add(new BottleData { position = new Int2(0, i), waterDatas = waters });
        }
        return new LevelData { bottleNums = new[] { bottles.Length }, bottleDatas = datas.ToArray(), step = step };
    }
}
