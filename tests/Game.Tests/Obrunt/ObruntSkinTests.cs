/*
 * Checks that the chosen skin reaches the boxes and targets on the board, and that it survives a
 * replay and the next level. Choose changes the skin database and then fires the store's update
 * callback, and AssertShown reads the result back from the live components. The other cases cover
 * the height of a sunk box after its target changes model, and the fall back to skin 0 for an id
 * outside the models.
 */
using Engine;
using Obrunt;

namespace Game.Tests.Obrunt;

/// <summary>The box skins: chosen in the store, kept from level to level, and a skin id the models do not know.</summary>
public class ObruntSkinTests
{
    static CommonUI Shell => ObruntTable.Shell;

    static SkinDatabase Skins => GameDatas.gamesManager.curGame!.skinDatabase!;

    /// <summary>
    /// Unlocks before selecting, then calls updateSkin by hand, since the tests change the database
    /// without going through the store panel.
    /// </summary>
    static void Choose(int skin)
    {
        Skins.UnlockSkin(0, skin);
        Skins.SelectSkin(0, skin);
        Shell.skinStore.updateSkin!();
    }

    /// <summary>
    /// Slots in items can be null or hold another kind of piece, so both are filtered out before
    /// the component is taken.
    /// </summary>
    static IEnumerable<T> Views<T>(Map board) where T : Component =>
        board.items.Where(go => go != null && go.GetComponent<T>() != null).Select(go => go!.GetComponent<T>()!);

    /// <summary>
    /// The two NotEmpty checks matter because Assert.All passes on an empty list. The Single checks
    /// then make sure that exactly one model is active per piece, so an old skin left visible under
    /// the new one fails.
    /// </summary>
    static void AssertShown(Map board, int skin)
    {
        var boxes = Views<Box>(board).ToList();
        var targets = Views<BoxTarget>(board).ToList();
        Assert.NotEmpty(boxes);
        Assert.NotEmpty(targets);
        Assert.All(boxes, b => Assert.Equal(skin, b.ShownSkin()));
        Assert.All(boxes, b => Assert.Single(b.renderers, r => r.GameObject.ActiveSelf));
        Assert.All(targets, t => Assert.Equal(skin, t.ShownSkin()));
        Assert.All(targets, t => Assert.Single(t.targets, m => m.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_table_ships_one_skin_per_box_model_and_the_store_is_on_the_strip()
    {
        using var table = ObruntTable.Boot();
        Assert.Equal(ObruntSkins.Count, Skins.GetSkinDataList(0).Count);
        Assert.NotNull(Shell.skinStore.updateSkin);
        Assert.NotNull(Shell.gameButtons.storeAction);
    }

    [Fact]
    public void A_skin_chosen_mid_level_reskins_the_board_and_stays_through_replay_and_the_next_level()
    {
        using var table = ObruntTable.Boot();
        AssertShown(table.Board, 0);

        Choose(1);
        AssertShown(table.Board, 1);
        // The crate wears the pool's picture.
        var crate = Views<Box>(table.Board).First().renderers[1];
        // Same compares references: the crate has to use the pool's own texture object, not one
        // that merely looks equal.
        Assert.Same(ObjectPoolManager.pool!.boxTextures[1], crate.Material.MainTexture);

        table.Board.Replay();
        table.Host.Step();
        AssertShown(table.Board, 1);

        foreach (int i in table.Order()) table.Press(i);
        table.PressWinNext();
        Assert.Equal("First Pushes 2", table.Board.levelText.Content);
        AssertShown(table.Board, 1);
    }

    [Fact]
    public void A_box_sunk_before_a_skin_change_rests_at_the_new_markers_depth()
    {
        using var table = ObruntTable.Boot();
        foreach (int i in table.Order()) table.Press(i);
        Choose(3);
        var board = table.Board;
        // The view list and the rules' list share one index, so item i in the rules is drawn by
        // board.items[i].
        for (int i = 0; i < board.items.Count; i++)
            if (board.rules!.items[i] is { type: PrefabName.Box, state: BoxState.Sunk } box)
            {
                // The target under a sunk box is found by equal X and Z. Height is left out of the
                // match because it is the value under test.
                var target = Views<BoxTarget>(board).Single(t => t.Transform.LocalPosition.X == board.items[i]!.Transform.LocalPosition.X
                    && t.Transform.LocalPosition.Z == board.items[i]!.Transform.LocalPosition.Z);
                Assert.Equal(target.LayerHeight(box.layer), board.items[i]!.Transform.LocalPosition.Y, 4);
            }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(ObruntSkins.Count)]
    [InlineData(99)]
    public void A_skin_id_the_models_do_not_know_shows_the_plain_box(int id)
    {
        using var table = ObruntTable.Boot();
        // Skin 2 is shown first, so that skin 0 afterwards proves a real fall back and not a board
        // that was left untouched.
        Choose(2);
        // Written straight into the array, past SelectSkin, to put an id there that no model has.
        Skins.curSkinIds[0] = id;
        Shell.skinStore.updateSkin!();
        AssertShown(table.Board, 0);

        // The bad id is still stored, so the fall back has to hold for a freshly built board as
        // well.
        table.Board.Replay();
        table.Host.Step();
        AssertShown(table.Board, 0);
    }
}
