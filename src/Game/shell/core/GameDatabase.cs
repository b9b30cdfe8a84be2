using System.Text.Json.Serialization;
using Engine;

/// <summary>
/// The game catalogue (the resource "GameDatabase") and the player's current position in it:
/// the game, the level group and the kind of level list being played.
/// </summary>
public sealed class GameDatabase
{
    /// <summary>Per catalogue index: (coin price, player level that unlocks it); all zero, so every game is open.</summary>
    public static readonly (int x, int y)[] unlocks = new (int, int)[16];

    /// <summary>The entries in catalogue order; an entry's index is its id.</summary>
    public SmallGameDatas[] smallGames = Array.Empty<SmallGameDatas>();
    [JsonIgnore] public LevelMenuType curLevelType;
    [JsonIgnore] public SmallGameDatas? curGame;
    [JsonIgnore] public SmallGameLevelDatas? curGameLevels;

    /// <summary>The index the menu's one game card shows.</summary>
    public const int FeaturedIndex = 2;

    [JsonIgnore] public LevelMenuType CurLevelType { get => curLevelType; set => curLevelType = value; }
    [JsonIgnore] public SmallGameDatas? CurGame { get => curGame; set => curGame = value; }
    [JsonIgnore] public SmallGameLevelDatas? CurGameLevels { get => curGameLevels; set => curGameLevels = value; }

    /// <summary>Loads every entry's saved record and derives its totals.</summary>
    public void Init()
    {
        for (int i = 0; i < smallGames.Length; i++)
        {
            var (x, y) = i < unlocks.Length ? unlocks[i] : (0, 0);
            smallGames[i].Init(i, x, y);
        }
    }

    public int GetTotalClearLevel()
    {
        int total = 0;
        foreach (var g in smallGames) total += g.clearTotal;
        return total;
    }

    public int GetTotalSilverMedal()
    {
        int total = 0;
        foreach (var g in smallGames) total += g.curSilverMedal;
        return total;
    }

    public int GetTotalGoldMedal()
    {
        int total = 0;
        foreach (var g in smallGames) total += g.curGoldMedal;
        return total;
    }

    /// <summary>The entry whose <c>gameName</c> is the given one, or null.</summary>
    public SmallGameDatas? Find(string gameName)
    {
        foreach (var g in smallGames)
            if (string.Equals(g.gameName, gameName, StringComparison.OrdinalIgnoreCase)) return g;
        return null;
    }

    /// <summary>
    /// The catalogue as shipped: the entries of "GameDatabase", each with the level groups and
    /// the skin table of its game's own files when the catalogue lists none, and the named game moved to
    /// the featured place. Saved records are keyed by name, so the order never touches them.
    /// </summary>
    public static GameDatabase LoadCatalogue(string featuredGame)
    {
        var db = Resources.Load<GameDatabase>("GameDatabase");
        if (db == null) throw new InvalidDataException("the game catalogue \"GameDatabase\" is missing or damaged");
        db.Validate();
        foreach (var game in db.smallGames)
        {
            GameLevelGroups.Attach(game);
            GameSkinTable.Attach(game);
        }
        db.Feature(featuredGame);
        return db;
    }

    void Validate()
    {
        smallGames ??= Array.Empty<SmallGameDatas>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var g in smallGames)
        {
            if (g == null || string.IsNullOrWhiteSpace(g.gameName))
                throw new InvalidDataException("a catalogue entry has no gameName");
            if (!seen.Add(g.gameName)) throw new InvalidDataException($"the catalogue lists '{g.gameName}' twice");
            g.baseLevelItems ??= Array.Empty<SmallGameLevelDatas>();
            g.extendLevelItems ??= Array.Empty<SmallGameLevelDatas>();
        }
        if (smallGames.Length > unlocks.Length)
            throw new InvalidDataException($"the catalogue holds {smallGames.Length} games; at most {unlocks.Length} fit");
    }

    /// <summary>Moves the named game to the featured place, shifting the others; an unknown name changes nothing.</summary>
    public void Feature(string gameName)
    {
        var game = Find(gameName);
        if (game == null)
        {
            Log.Warning($"--game '{gameName}' is not in the catalogue; the catalogue order is kept");
            return;
        }
        if (smallGames.Length <= FeaturedIndex) return;
        var list = new List<SmallGameDatas>(smallGames);
        list.Remove(game);
        list.Insert(FeaturedIndex, game);
        smallGames = list.ToArray();
    }
}
