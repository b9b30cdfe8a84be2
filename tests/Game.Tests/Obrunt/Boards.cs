/*
 * Builds LevelData from short tuples, then runs a BoxBoard and reads its boxes back. The builders
 * for pushers, factories and belts pack their settings into the single value through Grid. Entries
 * keep their order in datas, which matters because tests press items by index.
 */
using Obrunt;

namespace Game.Tests.Obrunt;

/// <summary>Small boards for the rules tests: entries as (kind, value, x, y).</summary>
static class Boards
{
    /// <summary>
    /// A step of 0 sets no move limit.
    /// </summary>
    public static LevelData Level(int w, int h, int step, params (PrefabName type, int value, int x, int y)[] entries) => new()
    {
        size = new LevelData.Cell(w, h),
        step = step,
        datas = entries.Select(e => new GameObjectData { type = e.type, value = e.value, position = new LevelData.Cell(e.x, e.y) }).ToArray(),
    };

    public static (PrefabName, int, int, int) Box(int x, int y) => (PrefabName.Box, 0, x, y);
    public static (PrefabName, int, int, int) Target(int x, int y, int need = 1) => (PrefabName.BoxTarget, need, x, y);
    public static (PrefabName, int, int, int) Pusher(int x, int y, int up = 0, int right = 0, int down = 0, int left = 0) =>
        (PrefabName.Pusher, Grid.PackPusher(up, right, down, left), x, y);
    /// <summary>
    /// In bits, 1 is up, 2 is right and 8 is left, so 1 | 8 sends a box up and another left.
    /// </summary>
    public static (PrefabName, int, int, int) Factory(int x, int y, int bits, int presses) => (PrefabName.BoxFactory, Grid.PackFactory(bits, presses), x, y);
    public static (PrefabName, int, int, int) Belt(int x, int y, Direction dir, int length) => (PrefabName.Conveyor, Grid.PackConveyor(dir, length), x, y);

    /// <summary>Presses item i and runs the board to stillness.</summary>
    public static BoxBoard PressToStill(this BoxBoard board, int i)
    {
        // A refused press fails here, so a test of a refusal calls Press itself.
        Assert.True(board.Press(i));
        Assert.True(board.RunToStill());
        return board;
    }

    /// <summary>Cells of the resting boxes, in board order.</summary>
    public static (int x, int y)[] Resting(this BoxBoard board) =>
        board.items.Where(i => i.type == PrefabName.Box && i.state == BoxState.Resting).Select(i => i.position).Order().ToArray();
}
