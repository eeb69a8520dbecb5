/*
 * Checks when objects and components leave the world, and what the lookup methods return
 * meanwhile. Destroy only files a request; the removal itself happens at the end of a frame, so
 * the tests request, step the host, and then look at Exists, the journal or a search. The probes
 * of one test write to one shared journal, which makes the order of callbacks across objects
 * visible. Test classes here get a new instance per test, so host and journal start fresh.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Core;

public sealed class DestructionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Journal and Label are set before AddComponent because Awake and OnEnable run inside that
    /// call and already write with them.
    /// </summary>
    private Probe Add(GameObject go, string label) => go.AddComponent(new Probe { Journal = _journal, Label = label });

    [Fact]
    public void Destroyed_object_stays_usable_until_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        var existedAfterRequest = false;
        var p = Add(go, "a");
        p.OnUpdate = self =>
        {
            EngineObject.Destroy(self.gameObject);
            // Read straight after the request, inside Update: the object still exists, and its
            // LateUpdate still runs in this frame.
            existedAfterRequest = self.gameObject.Exists();
        };

        _host.Step();

        Assert.True(existedAfterRequest);
        Assert.False(go.Exists());
        Assert.False(p.Exists());
        Assert.Contains("a.LateUpdate", _journal);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Removal_disables_the_whole_subtree_before_any_OnDestroy_and_a_second_request_does_nothing()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        Add(parent, "parent");
        Add(child, "child");
        _journal.Clear();

        EngineObject.Destroy(parent);
        EngineObject.Destroy(parent);
        EngineObject.Destroy(child);
        _host.Step();

        // The frame runs to its end first, then both objects are disabled, parent before child,
        // and after that both get OnDestroy in the same order. The repeated request and the
        // separate one for the child add no second callback. Start entries are filtered out, since
        // this is also the probes' first frame.
        Assert.Equal(["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
            "parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"],
            _journal.Where(l => !l.EndsWith("Start", StringComparison.Ordinal)));
        Assert.False(child.Exists());
    }

    [Fact]
    public void A_single_component_can_be_removed_leaving_its_object()
    {
        var go = new GameObject("a");
        var p = Add(go, "a");
        EngineObject.Destroy(p);
        _host.Step();

        Assert.False(p.Exists());
        Assert.True(go.Exists());
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void Exists_is_false_for_null()
    {
        GameObject? none = null;
        // Exists can be called on a null reference, so callers need no null check before it.
        Assert.False(none.Exists());
    }

    [Fact]
    public void Timed_removal_waits_for_scaled_time()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // 29 frames of 1/60 s make 0.483 s, just short of the delay. The 60 paused frames add
        // nothing, and two more running frames bring the total to 0.517 s.
        _host.Step(29, 1f / 60f);
        Assert.True(go.Exists());
        Time.TimeScale = 0f;
        _host.Step(60);
        Assert.True(go.Exists());
        Time.TimeScale = 1f;
        _host.Step(2, 1f / 60f);
        Assert.False(go.Exists());
    }

    [Fact]
    public void Find_sees_active_objects_by_name_or_path_and_FindFirst_the_first_enabled_component()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.transform);
        var off = new GameObject("Off");
        off.SetActive(false);
        var first = Add(new GameObject("x"), "first");
        var second = Add(new GameObject("y"), "second");
        first.enabled = false;

        Assert.Same(child, GameObject.Find("Child"));
        Assert.Same(child, GameObject.Find("Root/Child"));
        Assert.Null(GameObject.Find("Off"));
        // The first probe was added earlier but is disabled, so the search passes over it.
        Assert.Same(second, World.FindFirst<Probe>());
    }

    [Fact]
    public void Tag_search_skips_inactive_objects_and_gives_the_first_in_creation_order()
    {
        // Created before the others, so it would be the first match if inactive objects counted.
        new GameObject("hidden") { Tag = "Player" }.SetActive(false);
        var first = new GameObject("first") { Tag = "Player" };
        var second = new GameObject("second") { Tag = "Player" };

        Assert.Same(first, GameObject.FindWithTag("Player"));
        Assert.Equal([first, second], GameObject.FindGameObjectsWithTag("Player"));
        Assert.Null(GameObject.FindWithTag("Enemy"));
    }

    [Fact]
    public void Component_queries_walk_children_and_parents()
    {
        var root = new GameObject("Root");
        var mid = new GameObject("Mid", root.transform);
        var leaf = new GameObject("Leaf", mid.transform);
        var p = Add(mid, "mid");

        Assert.Same(p, root.GetComponentInChildren<Probe>());
        Assert.Same(p, leaf.GetComponentInParent<Probe>());
        // The downward search does not climb: the probe sits on the parent of leaf, so nothing is
        // found here.
        Assert.Null(leaf.GetComponentInChildren<Probe>());
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(p, root.GetComponentInChildren<Probe>(includeInactive: true));
    }
}
