/*
 * Checks where layout groups put their children and what size they ask for. Each test builds a
 * parent with plain rectangles, steps the host so that layout runs, and compares screen rectangles
 * with sums worked out by hand. The expected numbers rest on a 1080 × 1920 screen with its centre
 * at (540, 960) and y pointing up, so a rectangle's X and Y are its lower left corner.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    static Rect ScreenOf(Engine.Hosting.HeadlessHost host, string path) => ((RectTransform)host.Find(path).Transform).ScreenRect;

    [Fact]
    public void A_column_stacks_its_children_from_the_top_inside_the_padding()
    {
        using var host = Boot(() =>
        {
            var column = Rect("Column", Canvas(), Vector2.Zero, new Vector2(400, 600));
            var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
            // The arguments are left, right, top and bottom: the inner width is 400 - 10 - 20 =
            // 370, and the first child starts 30 below the top.
            layout.Padding = new RectOffset(10, 20, 30, 40);
            layout.Spacing = 5;
            layout.ChildAlignment = TextAnchor.UpperCenter;
            Rect("A", column, Vector2.Zero, new Vector2(100, 50));
            Rect("B", column, Vector2.Zero, new Vector2(200, 80));
            // The inactive child stands between B and C, so any room or spacing kept for it would
            // push C down.
            Rect("Hidden", column, Vector2.Zero, new Vector2(200, 80)).GameObject.SetActive(false);
            Rect("C", column, Vector2.Zero, new Vector2(50, 20));
        });
        host.Step();
        // Column: x 340..740, y 660..1260 on screen; inner width 370 starting at x 350.
        Assert.Equal(new Rect(350 + 135, 1260 - 30 - 50, 100, 50), ScreenOf(host, "Canvas/Column/A"));
        Assert.Equal(new Rect(350 + 85, 1260 - 30 - 50 - 5 - 80, 200, 80), ScreenOf(host, "Canvas/Column/B"));
        Assert.Equal(new Rect(350 + 160, 1260 - 30 - 135 - 5 - 20, 50, 20), ScreenOf(host, "Canvas/Column/C"));
        Assert.Equal(30 + 50 + 5 + 80 + 5 + 20 + 40, host.Get<VerticalLayoutGroup>("Canvas/Column").PreferredHeight);
    }

    [Fact]
    public void A_row_that_controls_and_expands_sizes_shares_the_width()
    {
        using var host = Boot(() =>
        {
            // Two gaps of 10 leave 600 of the 620, so each child grows from 10 to 200 wide. The
            // row starts at 540 - 310 = 230, and C2 is two steps of 210 further, at 650.
            var row = Rect("Row", Canvas(), Vector2.Zero, new Vector2(620, 100));
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 10;
            layout.ChildControlWidth = layout.ChildControlHeight = true;
            layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = true;
            for (int i = 0; i < 3; i++) Rect($"C{i}", row, Vector2.Zero, new Vector2(10, 10));
        });
        host.Step();
        Assert.Equal(new Rect(230, 910, 200, 100), ScreenOf(host, "Canvas/Row/C0"));
        Assert.Equal(new Rect(650, 910, 200, 100), ScreenOf(host, "Canvas/Row/C2"));
    }

    [Fact]
    public void A_disabled_group_leaves_its_children_where_they_are()
    {
        using var host = Boot(() =>
        {
            var row = Rect("Row", Canvas(), Vector2.Zero, new Vector2(600, 100));
            row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
            Rect("A", row, Vector2.Zero, new Vector2(100, 100));
            Rect("B", row, Vector2.Zero, new Vector2(100, 100));
        });
        host.Step();
        var before = ScreenOf(host, "Canvas/Row/B");
        var layout = host.Get<HorizontalLayoutGroup>("Canvas/Row");
        // From here the spacing changes and A is hidden; either would move B, which stands at 350,
        // if the disabled group still ran.
        layout.Enabled = false;
        layout.Spacing = 90;
        host.Find("Canvas/Row/A").SetActive(false);
        host.Step();
        Assert.Equal(before, ScreenOf(host, "Canvas/Row/B"));
        layout.Enabled = true;
        host.Step();
        // Enabling the group applies the changes made meanwhile: B is now the one active child and
        // moves to the row's left edge.
        Assert.Equal(240, ScreenOf(host, "Canvas/Row/B").X);
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 3, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4, 2)]
    [InlineData(GridConstraint.Flexible, 0, 4, 2)]
    public void A_grid_fills_rows_of_cells_as_its_constraint_says(GridConstraint constraint, int count, int columns, int rows)
    {
        using var host = Boot(() =>
        {
            // The Flexible case takes as many columns as fit: four cells and three gaps need 430
            // of the 450, a fifth would need 540. With two fixed rows, seven cells need 7 / 2
            // rounded up, also 4 columns.
            var grid = Rect("Grid", Canvas(), Vector2.Zero, new Vector2(450, 600));
            var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
            layout.CellSize = new Vector2(100, 80);
            layout.Spacing = new Vector2(10, 20);
            layout.Constraint = constraint;
            layout.ConstraintCount = count;
            for (int i = 0; i < 7; i++) Rect($"Cell{i}", grid, Vector2.Zero, new Vector2(5, 5));
        });
        host.Step();
        var first = ScreenOf(host, "Canvas/Grid/Cell0");
        Assert.Equal(new Rect(315, 1260 - 80, 100, 80), first);
        var last = ScreenOf(host, "Canvas/Grid/Cell6");
        // Cells fill row by row, so index 6 gives the column by remainder and the row by whole
        // division. With 4 columns that is column 2, row 1: x = 535 and y = 1080.
        Assert.Equal(315 + (6 % columns) * 110, last.X);
        Assert.Equal(1260 - 80 - (6 / columns) * 100, last.Y);
        var grid = host.Get<GridLayoutGroup>("Canvas/Grid");
        Assert.Equal(rows * 80 + (rows - 1) * 20, grid.PreferredHeight);
    }

    [Fact]
    public void A_size_fitter_makes_a_list_as_tall_as_its_rows_and_a_label_as_wide_as_its_text()
    {
        using var host = Boot(() =>
        {
            // The height of 10 is far from the result, so 316 can come only from the fitter, which
            // reads the group's preferred height.
            var list = Rect("List", Canvas(), Vector2.Zero, new Vector2(300, 10));
            var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
            layout.Spacing = 4;
            list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            for (int i = 0; i < 5; i++) Rect($"Row{i}", list, Vector2.Zero, new Vector2(300, 60));
        });
        host.Step();
        Assert.Equal(5 * 60 + 4 * 4, ((RectTransform)host.Find("Canvas/List").Transform).Size.Y);
        // Hiding a row takes away its 60 and one gap of 4, so the list must shrink to 252 and not
        // just grow.
        host.Find("Canvas/List/Row4").SetActive(false);
        host.Step();
        Assert.Equal(4 * 60 + 3 * 4, ((RectTransform)host.Find("Canvas/List").Transform).Size.Y);

        UseAppAssets();
        var label = Rect("Label", host.Find("Canvas").Transform, Vector2.Zero, new Vector2(10, 10)).GameObject;
        var text = label.AddComponent<Text>();
        text.Content = "A longer label";
        var fit = label.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = fit.VerticalFit = FitMode.PreferredSize;
        host.Step();
        var size = ((RectTransform)label.Transform).Size;
        Assert.Equal(text.PreferredWidth, size.X, 2);
        // The lower bounds catch a text that measures as almost nothing, which the comparison with
        // its own preferred width would let pass.
        Assert.True(size.X > 100 && size.Y > 30, size.ToString());
    }
}
