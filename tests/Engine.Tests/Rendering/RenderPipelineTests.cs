/*
 * Checks the order in which render passes run, what happens when one throws, and how changes to
 * the list during drawing take effect. Pass writes its name to a journal shared by the test's
 * passes, so the journal is the record of what ran and in which order.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderPipelineTests
{
    sealed class Pass(string name, int order, List<string> journal, Action? body = null) : IRenderPass
    {
        public int Order => order;
        public void Render()
        {
            // The name is written before the body runs, so a pass that throws still shows up in
            // the journal.
            journal.Add(name);
            body?.Invoke();
        }
    }

    [Fact]
    public void Passes_run_lowest_order_first_and_a_failing_pass_does_not_stop_the_others()
    {
        using var host = HeadlessHost.Boot("Empty", () => SceneManager.Register("Empty", () => { }));
        var journal = new List<string>();
        RenderPipeline.Add(new Pass("ui", 100, journal));
        RenderPipeline.Add(new Pass("broken", 50, journal, () => throw new InvalidOperationException("boom")));
        RenderPipeline.Add(new Pass("scene", 0, journal));
        RenderPipeline.Add(new Pass("ui-later", 100, journal));

        RenderPipeline.RenderAll();

        // Passes were added out of order; the two with order 100 keep the order in which they were
        // added.
        Assert.Equal(["scene", "broken", "ui", "ui-later"], journal);
        Assert.Equal(1, Guard.FaultCount);
        Assert.Equal("boom", Guard.LastFault?.Message);
        // The fault count is static, so the fault raised here on purpose is cleared and does not
        // count against later code.
        Guard.FaultCount = 0;
    }

    [Fact]
    public void A_pass_removed_while_drawing_does_not_draw_and_one_added_draws_next_frame()
    {
        using var host = HeadlessHost.Boot("Empty", () => SceneManager.Register("Empty", () => { }));
        var journal = new List<string>();
        var late = new Pass("late", 10, journal);
        var added = new Pass("added", 5, journal);
        // Both changes concern passes sorted after this one, at 10 and 5. A removal takes hold
        // within the running frame, while an addition waits for the next.
        RenderPipeline.Add(new Pass("first", 0, journal, () =>
        {
            RenderPipeline.Remove(late);
            RenderPipeline.Add(added);
        }));
        RenderPipeline.Add(late);

        RenderPipeline.RenderAll();
        Assert.Equal(["first"], journal);

        journal.Clear();
        // The first pass repeats its Remove and Add in this frame, and "added" must still draw
        // just once.
        RenderPipeline.RenderAll();
        Assert.Equal(["first", "added"], journal);
    }
}
