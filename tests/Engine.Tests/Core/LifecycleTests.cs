/*
 * Checks when life-cycle callbacks fire as objects are activated, reparented, built from
 * templates, destroyed or swapped out by a scene load. Each test boots its own headless host
 * through CoreFixture.Boot, which empties the static Probe.Journal, then acts on objects and
 * compares the lines their probes wrote. Activation and reparenting take effect inside the call,
 * so those checks follow at once. Ticks, destruction and scene loads happen inside a frame, so
 * those tests must step or advance the host between the request and the check.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Deactivating_a_parent_disables_each_active_child_once()
    {
        using var host = CoreFixture.Boot();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        var inactiveChild = new GameObject("Sleeper", parent.Transform);
        // The object is switched off before its Probe is added below, so that probe never wakes.
        // This is what lets the zero counts for "Sleeper" cover Awake as well as OnEnable and
        // OnDisable.
        inactiveChild.SetActive(false);
        parent.AddComponent<Probe>();
        child.AddComponent<Probe>();
        inactiveChild.AddComponent<Probe>();
        // Adding probes to the two active objects has already written Awake and OnEnable lines.
        // Clearing them lets the later count of "Child:OnEnable" start at zero.
        Probe.Journal.Clear();

        parent.SetActive(false);
        parent.SetActive(false);
        child.SetActive(false); // already inactive in the scene: no second disable

        Assert.Equal(1, CoreFixture.CountOf("Parent:OnDisable"));
        Assert.Equal(1, CoreFixture.CountOf("Child:OnDisable"));
        Assert.Equal(0, CoreFixture.CountOf("Sleeper:OnDisable"));
        // The inactive parent alone would make ActiveInHierarchy false. ActiveSelf shows that the
        // child's own flag was cleared too, by the call that fired no callback.
        Assert.False(child.ActiveInHierarchy);
        Assert.False(child.ActiveSelf);

        child.SetActive(true); // parent still off: nothing wakes
        Assert.Equal(0, CoreFixture.CountOf("Child:OnEnable"));
        parent.SetActive(true);
        Assert.Equal(1, CoreFixture.CountOf("Child:OnEnable"));
        Assert.Equal(0, CoreFixture.CountOf("Sleeper:OnEnable"));
        Assert.Equal(0, CoreFixture.CountOf("Sleeper:Awake")); // never active yet, so never created
    }

    /// <summary>
    /// Looks at the child from inside the parent's OnEnable, the moment at which the order of
    /// waking within a tree matters.
    /// </summary>
    sealed class ChildStarter : Behaviour
    {
        public Probe? child;
        public bool childActiveOnEnable;
        public Routine? childRoutine;

        protected override void OnEnable()
        {
            childActiveOnEnable = child!.GameObject.ActiveInHierarchy;
            // Ticker never ends by itself, so IsRunning can only turn false if something stops the
            // routine. The tick list is thrown away because the test needs just the handle.
            childRoutine = child.StartRoutine(child.Ticker(new List<int>()));
        }
    }

    [Fact]
    public void A_parent_enabling_sees_its_children_already_active_and_can_start_their_routines()
    {
        using var host = CoreFixture.Boot();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform).AddComponent<Probe>();
        var starter = parent.AddComponent<ChildStarter>();
        starter.child = child;
        // The child field is assigned after AddComponent, so the parent is switched off and on
        // again to get an OnEnable that runs with the field set.
        parent.SetActive(false);

        parent.SetActive(true);

        Assert.True(starter.childActiveOnEnable);
        Assert.True(starter.childRoutine!.IsRunning);
    }

    [Fact]
    public void Reparenting_fires_enable_and_disable_on_transitions_only()
    {
        using var host = CoreFixture.Boot();
        var on = new GameObject("On");
        var off = new GameObject("Off");
        off.SetActive(false);
        var item = new GameObject("Item", off.Transform);
        item.AddComponent<Probe>();
        Assert.Empty(Probe.Journal); // under an inactive parent: not woken

        // The first move into an active tree does the waking that AddComponent held back, so Awake
        // comes along with OnEnable, and before it.
        item.Transform.SetParent(on.Transform);
        Assert.Equal(new[] { "Item:Awake", "Item:OnEnable" }, Probe.Journal);

        Probe.Journal.Clear();
        var other = new GameObject("AlsoOn");
        item.Transform.SetParent(other.Transform); // active to active: no transition
        Assert.Empty(Probe.Journal);

        // Moving under an inactive parent counts as switching off: OnDisable fires, but the object
        // lives on, so there is no OnDestroy.
        item.Transform.SetParent(off.Transform);
        Assert.Equal(new[] { "Item:OnDisable" }, Probe.Journal);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_disabled_behaviours_do_not_tick()
    {
        using var host = CoreFixture.Boot();
        var go = new GameObject("A");
        var probe = go.AddComponent<Probe>();
        // Three steps leave a single "A:Update" line because Probe notes just its first update;
        // the full count is in Updates. Start falls in the first step ahead of Update, so no step
        // is lost to it.
        host.Step(3);
        Assert.Equal(new[] { "A:Awake", "A:OnEnable", "A:Start", "A:Update" }, Probe.Journal);
        Assert.Equal(3, probe.Updates);

        // Two steps while disabled add nothing and one step after enabling adds one, so the count
        // goes 3, 3, 4. Start belongs to the behaviour's first enabled frame and does not come
        // back with Enabled.
        probe.Enabled = false;
        host.Step(2);
        Assert.Equal(3, probe.Updates);
        Assert.Equal(1, CoreFixture.CountOf("A:OnDisable"));
        probe.Enabled = true;
        host.Step();
        Assert.Equal(4, probe.Updates);
        Assert.Equal(1, CoreFixture.CountOf("A:Start"));
    }

    [Fact]
    public void A_built_tree_wakes_after_it_is_complete_with_all_creation_callbacks_before_any_enable()
    {
        using var host = CoreFixture.Boot();
        Templates.Register("Pair", () =>
        {
            // The builder runs once per Instantiate call, so the journal is compared with its
            // length on entry: 0 for the first copy, and 4 for the second, after the first has
            // woken.
            int before = Probe.Journal.Count;
            var root = new GameObject("Root");
            root.AddComponent<Probe>();
            var leaf = new GameObject("Leaf", root.Transform);
            leaf.AddComponent<Probe>();
            Assert.Equal(before, Probe.Journal.Count); // nothing wakes while the builder runs
            return root;
        });
        var holder = new GameObject("Holder");
        var copy = Templates.Instantiate("Pair", holder.Transform);

        // Waking goes over the tree twice, parent before child each time. An OnEnable in the root
        // can therefore rely on the leaf having had its Awake.
        Assert.Equal(new[] { "Root:Awake", "Leaf:Awake", "Root:OnEnable", "Leaf:OnEnable" }, Probe.Journal);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        var second = Templates.Instantiate("Pair");
        Assert.NotSame(copy, second); // each copy is a fresh tree
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_the_object_then_tests_as_gone()
    {
        using var host = CoreFixture.Boot();
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        var probe = child.AddComponent<Probe>();
        // This step gets Start and the first Update out of the way. Probe notes no later update,
        // so the frame that carries out the destruction adds just its own two lines.
        host.Step();
        Probe.Journal.Clear();

        // Destroying the parent takes the child and its components along, but until the frame ends
        // all of them still test as alive.
        EngineObject.Destroy(parent);
        Assert.True(parent.IsAlive);
        Assert.True(EngineObject.Alive(probe));

        host.Step();
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(EngineObject.Alive(probe));
        Assert.Equal(new[] { "C:OnDisable", "C:OnDestroy" }, Probe.Journal);
        Assert.Null(GameObject.Find("P"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_that_many_scaled_seconds()
    {
        using var host = CoreFixture.Boot();
        var go = new GameObject("Timed");
        EngineObject.Destroy(go, 1f);
        // 0.9 s falls short of the 1 s delay and 0.9 + 0.2 = 1.1 s is past it. The margin of 0.1 s
        // on both sides keeps the length of a frame from deciding the result.
        host.Advance(0.9f);
        Assert.True(go.IsAlive);
        host.Advance(0.2f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void Loading_a_scene_replaces_every_object_except_the_kept_ones()
    {
        using var host = CoreFixture.Boot();
        var kept = new GameObject("Kept");
        var keptChild = new GameObject("KeptChild", kept.Transform);
        // Keeping an object keeps its children: keptChild is never marked itself, yet it survives
        // and reports Scene.Persistent as its scene.
        GameObject.DontDestroyOnLoad(kept);
        var gone = new GameObject("Gone");
        gone.AddComponent<Probe>();

        // "Other" is registered by CoreFixture.Boot and builds one object, OtherRoot, whose
        // presence after the step shows that the new scene's builder has run.
        SceneManager.LoadScene("Other");
        Assert.True(gone.IsAlive); // loads happen at the end of the frame
        host.Step();

        Assert.False(gone.IsAlive);
        Assert.True(kept.IsAlive && keptChild.IsAlive);
        Assert.Equal("Other", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("OtherRoot"));
        Assert.Contains("Gone:OnDestroy", Probe.Journal);
        Assert.Equal(Scene.Persistent, keptChild.Scene);
    }

    [Fact]
    public void Components_are_found_on_children_and_ancestors_in_hierarchy_order()
    {
        using var host = CoreFixture.Boot();
        var root = new GameObject("R");
        var a = new GameObject("A", root.Transform);
        var b = new GameObject("B", root.Transform);
        var pa = a.AddComponent<Probe>();
        var pb = b.AddComponent<Probe>();
        // Switched off after its probe was added, so pb exists but is left out of a search unless
        // includeInactive is set.
        b.SetActive(false);

        Assert.Same(pa, root.GetComponentInChildren<Probe>());
        Assert.Equal(new[] { pa }, root.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { pa, pb }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(pa, GameObject.FindObjectOfType<Probe>());
        Assert.Same(a, GameObject.Find("R/A"));
        Assert.Null(GameObject.Find("R/B")); // inactive
        Assert.Same(pa, new GameObject("Deep", a.Transform).GetComponentInParent<Probe>());

        // Results follow sibling order, not creation order, so moving B to the front puts pb ahead
        // of pa.
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal(new[] { pb, pa }, root.GetComponentsInChildren<Probe>(includeInactive: true));
    }
}
