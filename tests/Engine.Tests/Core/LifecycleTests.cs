/*
 * Pins down the order in which the engine calls a component: creation, enabling, starting,
 * updating and disabling. Probes write each callback to a shared journal, and the tests compare
 * that list, often after clearing the entries left by the setup. Awake and OnEnable come at once
 * when a component joins an active object, unless a construction scope is open; Start waits for
 * the next frame's start phase. Switching an object or component on or off calls OnEnable or
 * OnDisable straight away, without a frame step.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    private Probe Add(GameObject go, string label)
    {
        var p = new Probe { Journal = _journal, Label = label };
        return go.AddComponent(p);
    }

    [Fact]
    public void Frame_runs_its_phases_in_the_fixed_order()
    {
        _host.World.AddSystem(new PhaseSystem(_journal));
        var go = new GameObject("a");
        var p = Add(go, "a");
        // With no delay, this call is due in the very next frame and so marks the place of the
        // dispatch phase between Update and Advance.
        p.Invoke(p.Mark, 0f);
        _journal.Clear();

        // A frame of 0.02 s is as long as one fixed step, so the journal gets a single "fixed"
        // entry.
        _host.Step(1, 0.02f);

        Assert.Equal(["fixed 0.02", "pointer", "a.Start", "a.Update", "a.invoke", "advance", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Awake_and_OnEnable_run_at_creation_and_Start_before_the_first_Update()
    {
        var go = new GameObject("a");
        Add(go, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);

        _host.Step();
        _host.Step();

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void A_component_created_during_Start_starts_in_the_same_phase_after_those_pending()
    {
        var hud = new GameObject("hud");
        var controller = new GameObject("controller");
        // The controller's component is added before the hud's, though the hud object is older,
        // and the starts follow the components. The player joins the queue while it is being
        // worked off, so it comes last but still gets its Update in this frame.
        Add(controller, "controller").OnStart = _ => Add(new GameObject("player"), "player");
        Add(hud, "hud");

        _host.Step();

        var starts = _journal.Where(l => l.EndsWith(".Start", StringComparison.Ordinal)).ToList();
        Assert.Equal(["controller.Start", "hud.Start", "player.Start"], starts);
        Assert.Contains("player.Update", _journal);
    }

    [Fact]
    public void A_component_created_during_Update_starts_on_the_next_frame()
    {
        var spawner = Add(new GameObject("spawner"), "spawner");
        var spawned = false;
        spawner.OnUpdate = _ =>
        {
            // The hook runs in both frames, so this flag limits it to one spawn.
            if (spawned) return;
            spawned = true;
            Add(new GameObject("late"), "late");
        };
        _host.Step();
        // The start phase of this frame is already over when Update creates the object, so both
        // its Start and its first Update wait.
        Assert.DoesNotContain("late.Start", _journal);
        Assert.DoesNotContain("late.Update", _journal);

        _host.Step();
        Assert.Contains("late.Start", _journal);
    }

    [Fact]
    public void A_disabled_component_waits_with_its_Start_until_enabled()
    {
        var p = Add(new GameObject("a"), "a");
        p.enabled = false;
        _host.Step(3);
        Assert.DoesNotContain("a.Start", _journal);

        p.enabled = true;
        _host.Step();
        Assert.Equal(1, _journal.Count(l => l == "a.Start"));
    }

    [Theory]
    [InlineData(true, true, false, "a.OnDisable")]
    [InlineData(true, false, true, "a.OnEnable")]
    [InlineData(true, true, true, "")]
    [InlineData(false, true, false, "")]
    [InlineData(false, false, true, "")]
    public void Enabled_flag_fires_callbacks_only_on_real_changes(bool objectActive, bool from, bool to, string expected)
    {
        var go = new GameObject("a");
        var p = Add(go, "a");
        // The starting state is set up before the journal is cleared, so the expected text holds
        // what the last assignment alone causes. With an inactive object the flag changes without
        // a callback, because the component was not in effect before and is not afterwards.
        p.enabled = from;
        go.SetActive(objectActive);
        _journal.Clear();

        p.enabled = to;

        Assert.Equal(expected, string.Join(",", _journal));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_that_were_active_and_reactivation_enables_them()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        var hidden = new GameObject("hidden", parent.transform);
        Add(child, "child");
        Add(hidden, "hidden");
        hidden.SetActive(false);
        _journal.Clear();

        parent.SetActive(false);
        parent.SetActive(false);
        // One entry after two calls: the second finds the parent already off. The hidden object
        // was off before, so it gets no callback now, nor when the parent returns.
        Assert.Equal(["child.OnDisable"], _journal);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf keeps the child's own setting while the parent is off, which is how
        // reactivation can tell child from hidden.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["child.OnDisable", "child.OnEnable"], _journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_awakes_when_the_object_is_first_activated()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go, "a");
        _host.Step();
        // Neither adding the component nor a whole frame wakes it while its object is inactive.
        // Activation then runs Awake and OnEnable, and the next frame runs Start.
        Assert.Empty(_journal);

        go.SetActive(true);
        _host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Inactive_objects_get_no_Update()
    {
        var go = new GameObject("a");
        Add(go, "a");
        _host.Step();
        go.SetActive(false);
        _journal.Clear();
        _host.Step();
        Assert.Equal([], _journal);
    }

    [Fact]
    public void Update_and_LateUpdate_keep_running_while_paused_with_a_zero_delta()
    {
        var deltas = new List<float>();
        var p = Add(new GameObject("a"), "a");
        p.OnUpdate = _ => deltas.Add(Time.DeltaTime);
        Time.TimeScale = 0f;

        _host.Step(2);

        // Pausing sets the delta to zero but does not skip Update, so code that must stand still
        // has to scale by the delta.
        Assert.Equal([0f, 0f], deltas);
        Assert.Equal(2, _journal.Count(l => l == "a.LateUpdate"));
    }

    [Fact]
    public void Builder_scope_defers_Awake_until_fields_are_set()
    {
        var seen = new List<string>();
        using (_host.World.BeginConstruction())
        {
            var p = Add(new GameObject("a"), "a");
            Assert.Empty(_journal);
            // The label changes after AddComponent, and Awake still reports the new one, because
            // it runs when the scope is disposed. Without the scope the journal would already hold
            // "a.Awake".
            p.Label = "configured";
        }
        Assert.Equal(["configured.Awake", "configured.OnEnable"], _journal);
    }

    [Fact]
    public void An_object_made_earlier_and_activated_inside_a_build_awakes_when_the_build_ends()
    {
        var panel = new GameObject("panel");
        panel.SetActive(false);
        Add(panel, "panel");

        using (_host.World.BeginConstruction())
        {
            // The scope also holds back objects that existed before it was opened, since what
            // counts is when the waking would happen.
            panel.SetActive(true);
            Assert.Empty(_journal);
        }

        Assert.Equal(["panel.Awake", "panel.OnEnable"], _journal);
        _host.Step();
        Assert.Contains("panel.Start", _journal);
    }

    [Fact]
    public void A_switch_made_inside_OnDisable_walks_its_own_subtree_and_leaves_the_outer_one_whole()
    {
        var a = new GameObject("a");
        var a1 = new GameObject("a1", a.transform);
        var b = new GameObject("b");
        var b1 = new GameObject("b1", b.transform);
        // Added before the probe on the same object, so its OnDisable, and with it the switching
        // off of b, runs before the probe's.
        a.AddComponent(new Switcher { Off = () => b.SetActive(false) });
        Add(a, "a");
        Add(a1, "a1");
        Add(b, "b");
        Add(b1, "b1");
        _host.Step();
        // A switch beforehand, so the world has a used list at hand to lend out.
        new GameObject("earlier").SetActive(false);
        _journal.Clear();

        a.SetActive(false);
        a.SetActive(true);

        // Switching off a starts a second walk through b and b1, which finishes before the first
        // goes on with a and a1. Turning a on again leaves b off, because b was switched off by
        // its own flag.
        Assert.Equal(["b.OnDisable", "b1.OnDisable", "a.OnDisable", "a1.OnDisable", "a.OnEnable", "a1.OnEnable"], _journal);
        Assert.False(b1.ActiveInHierarchy);
    }

    private sealed class Switcher : Component
    {
        public Action? Off { get; set; }

        protected internal override void OnDisable() => Off?.Invoke();
    }
}
