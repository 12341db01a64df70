/*
 * Pins down when component callbacks fire and how objects are found, ordered and removed in a
 * scene. Most tests build objects in a TestScene, attach Recorder components that share one
 * journal, step the host frame by frame and compare the journal with the expected sequence.
 * Nothing advances between steps, so whatever is in the journal before a StepFrame was caused
 * directly by the call before it.
 */
namespace Runtime.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Components_go_through_awake_enable_start_update_disable_destroy_in_order()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        var obj = t.Scene.CreateObject("A");
        obj.AddComponent(new Recorder(journal, "a"));
        // No frame has run yet: Awake and OnEnable happen inside AddComponent, while Start waits
        // for the first frame and comes just before the first Update.
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        t.Host.StepFrame();
        t.Host.StepFrame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update"], journal);

        journal.Clear();
        // The frame stepped while the object is inactive adds no Update, and switching it on again
        // repeats OnEnable but not Start.
        obj.SetActive(false);
        t.Host.StepFrame();
        obj.SetActive(true);
        t.Host.StepFrame();
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update"], journal);

        journal.Clear();
        // Destroy only marks the object. It is removed during the next frame, and the journal
        // shows no Update for it in that frame.
        t.Scene.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        t.Host.StepFrame();
        Assert.True(obj.IsDestroyed);
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], journal);
        Assert.Empty(t.Scene.Roots);
    }

    [Fact]
    public void A_component_under_an_inactive_parent_wakes_only_when_the_parent_becomes_active()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        var parent = t.Scene.CreateObject("Parent");
        // The parent is switched off before the child gets its component, so AddComponent finds
        // the child inactive in the hierarchy and holds back Awake, even though the child's own
        // ActiveSelf is true.
        parent.SetActive(false);
        var child = t.Scene.CreateObject("Child", parent);
        child.AddComponent(new Recorder(journal, "c"));
        t.Host.StepFrame();
        Assert.Empty(journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        t.Host.StepFrame();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update"], journal);
    }

    [Fact]
    public void Updates_run_in_creation_order_and_a_throwing_update_is_logged_without_stopping_others()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        t.Scene.CreateObject("First").AddComponent(new Recorder(journal, "1") { ThrowInUpdate = true });
        t.Scene.CreateObject("Second").AddComponent(new Recorder(journal, "2"));
        t.Host.StepFrame();
        t.Host.StepFrame();
        // Start and Update run together per component: in the first frame object 1 gets both
        // before object 2 gets its Start. The filter drops the Awake and OnEnable entries that
        // AddComponent wrote.
        Assert.Equal(["1.Start", "1.Update", "2.Start", "2.Update", "1.Update", "2.Update"], journal.Where(e => !e.Contains("Awake") && !e.Contains("Enable")));
        // One throw in each of two frames gives two log lines, so a component that throws is still
        // updated in the next frame.
        Assert.Equal(2, t.Log.Lines.Count(l => l.Contains("Recorder.Update", StringComparison.Ordinal) && l.Contains("'First'", StringComparison.Ordinal)));
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_routines()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        var recorder = t.Scene.CreateObject("A").AddComponent(new Recorder(journal, "a"));
        var ticks = 0;
        recorder.StartRoutine(Forever(() => ticks++));
        t.Host.StepFrames(3);
        recorder.Enabled = false;
        // Sampled after disabling, so the check is only that no further ticks arrive, whatever the
        // count was.
        var before = ticks;
        t.Host.StepFrames(3);
        Assert.Equal(before, ticks);
        Assert.Equal(0, t.Scene.Routines.Count);
        Assert.Equal(3, journal.Count(e => e == "a.Update"));
    }

    [Fact]
    public void Component_lookups_search_self_children_ancestors_and_the_scene()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        var root = t.Scene.CreateObject("Root");
        var middle = t.Scene.CreateObject("Middle", root);
        var leaf = t.Scene.CreateObject("Leaf", middle);
        var onRoot = root.AddComponent(new Recorder(journal, "root"));
        var onMiddleFirst = middle.AddComponent(new Recorder(journal, "m1"));
        middle.AddComponent(new Recorder(journal, "m2"));
        var onLeaf = leaf.AddComponent(new Recorder(journal, "leaf"));

        // The leaf's parent is Middle, which holds two recorders; the one added first is returned.
        Assert.Same(onMiddleFirst, leaf.Parent!.GetComponent<Recorder>());
        // The ancestor search begins at the object itself, so the leaf finds its own recorder
        // before Middle's.
        Assert.Same(onLeaf, leaf.GetComponentInParent<Recorder>());
        Assert.Same(onMiddleFirst, middle.GetComponentInParent<Recorder>());
        Assert.Same(onRoot, root.GetComponentInChildren<Recorder>());
        // Parents come before their children, and components on one object keep the order in which
        // they were added.
        Assert.Equal(["root", "m1", "m2", "leaf"], root.GetComponentsInChildren<Recorder>().Select(r => r.Tag));
        Assert.Same(leaf, root.Find("Middle/Leaf"));

        leaf.SetActive(false);
        // Inactive objects are skipped by default, even the one the search starts from. The
        // scene-wide count below is therefore 3 of the 4 recorders.
        Assert.Null(leaf.GetComponentInChildren<Recorder>());
        Assert.Same(onLeaf, leaf.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Same(onRoot, t.Scene.FindComponent<Recorder>());
        Assert.Equal(3, t.Scene.FindComponents<Recorder>().Count);
    }

    [Fact]
    public void Templates_build_a_fresh_tree_each_time_and_sibling_order_can_change()
    {
        using var t = new TestScene();
        var parent = t.Scene.CreateObject("Parent");
        // The delegate runs anew on each Instantiate and receives the parent, so each call yields
        // a separate Row with its own Label.
        var template = new Runtime.Scene.SceneTemplate("Row", p =>
        {
            var row = p.Scene.CreateObject("Row", p);
            p.Scene.CreateObject("Label", row);
            return row;
        });
        var first = template.Instantiate(parent);
        var second = template.Instantiate(parent);
        Assert.NotSame(first, second);
        Assert.Equal([first, second], parent.Children);
        first.SetAsLastSibling();
        Assert.Equal([second, first], parent.Children);
        Assert.NotNull(second.FindChild("Label"));
        // The first row is already a child of parent, so this would make a cycle in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(first));
    }

    /// <summary>
    /// Ticks before it yields, so it counts once when first advanced and once for each later
    /// resume. It never ends by itself.
    /// </summary>
    private static System.Collections.IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
