/*
 * Assembles the rank window's object tree and returns its RankWindows component with the
 * references it needs already set. The player's own row is made once here, while the board rows
 * are created later by RankWindows from the template named in itemPrefab.
 */
using Engine;
using Engine.UI;
using static MenuWidgets;

/// <summary>Builds the rank window: the player's own row on top and the leaderboard list below.</summary>
public static class RankWindowBuilder
{
    public static RankWindows Build(RectTransform root)
    {
        var frame = PopupFrame.Build(root, "RankWindows", 960f, 1600f, "Ranking", "排行榜");
        var rank = frame.Root.GameObject.AddComponent<RankWindows>();
        rank.window = frame.Window;
        rank.unclick = frame.Unclick;
        rank.itemPrefab = MetaTemplates.RankItem;
        frame.CloseButton.OnClick.AddListener(rank.Close);
        var w = frame.Window;

        var own = Picture("UserRank", w, "meta/rank_row_me", 0f, 590f, MetaTemplates.RankRowWidth, 150f, ImageType.Sliced);
        rank.userRank = own.GameObject.AddComponent<RankItem>();
        MetaTemplates.BuildRankParts(own.RectTransform, rank.userRank);
        Label("Caption", w, 0f, 478f, 860f, 50f, Localization.Pick("Ranked by experience", "按经验排名"), 32f, SoftInk);

        rank.content = MetaLists.Build(w, 0f, -160f, 900f, 1200f, 10f, out rank.scrollRect);
        // The pool object stays inactive, so rows that RankWindows.Clear parks under it are hidden
        // until GetRankItem moves them back to the content.
        var pool = Rect("Pool", w, 0f, 0f, 10f, 10f);
        pool.GameObject.SetActive(false);
        rank.pool = pool;
        return rank;
    }
}
