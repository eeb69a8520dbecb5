/*
 * Checks scene loading and the building of objects from templates. The constructor registers
 * builder functions under names, and they run when a scene is loaded or a template is
 * instantiated. The host's own LoadScene has the scene ready on return, whereas SceneManager only
 * records a request that the next step carries out at the end of its frame. The tests therefore
 * use the first for setup and the second, followed by a step, for the behaviour in question.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly HeadlessHost _host;

    public SceneTests()
    {
        _host = new HeadlessHost(catalog =>
        {
            catalog.AddScene("One", () =>
            {
                new GameObject("one-object").AddComponent(new Probe { Journal = _journal, Label = "one" });
            });
            catalog.AddScene("Two", () => new GameObject("two-object"));
            catalog.AddScene("Extra", () => new GameObject("extra-object"));
            catalog.AddTemplate("Game/Thing", root =>
            {
                // Every instance made from the template gets a new child with a probe, whose label
                // shows in the journal when the instance wakes.
                new GameObject("Child", root.transform).AddComponent(new Probe { Journal = _journal, Label = "child" });
                root.Tag = "Thing";
            });
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_a_scene_replaces_the_objects_at_the_end_of_the_frame()
    {
        _host.LoadScene("One");
        Assert.Equal("One", SceneManager.ActiveSceneName);
        var one = GameObject.Find("one-object")!;

        SceneManager.LoadScene("Two");
        // The request alone changes nothing: the old object lives until the step below replaces
        // the scene.
        Assert.True(one.Exists());
        _host.Step();

        Assert.False(one.Exists());
        Assert.Contains("one.OnDestroy", _journal);
        Assert.NotNull(GameObject.Find("two-object"));
        Assert.Equal("Two", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_last_single_load_of_a_frame_wins()
    {
        _host.LoadScene("One");
        SceneManager.LoadScene("Two");
        SceneManager.LoadScene("Extra");
        _host.Step();
        Assert.Equal("Extra", SceneManager.ActiveSceneName);
        // The earlier request is dropped, so the objects of "Two" are not there either.
        Assert.Null(GameObject.Find("two-object"));
    }

    [Fact]
    public void An_additive_load_joins_the_loaded_scene()
    {
        _host.LoadScene("One");
        SceneManager.LoadSceneAdditive("Extra");
        _host.Step();

        // An additive load leaves the active scene as it was, and its objects carry the name of
        // their own scene.
        Assert.Equal("One", SceneManager.ActiveSceneName);
        Assert.Equal(["One", "Extra"], SceneManager.LoadedScenes);
        Assert.NotNull(GameObject.Find("one-object"));
        Assert.Equal("Extra", GameObject.Find("extra-object")!.Scene);
    }

    [Fact]
    public void Kept_objects_survive_loads_and_reload_builds_the_scene_anew()
    {
        _host.LoadScene("One");
        var kept = new GameObject("kept");
        var child = new GameObject("kept-child", kept.transform);
        // The request names the child, yet its parent survives as well, so the whole tree is kept.
        EngineObject.DontDestroyOnLoad(child);
        var first = GameObject.Find("one-object");

        SceneManager.ReloadActive();
        _host.Step();

        Assert.True(kept.Exists());
        Assert.True(child.Exists());
        var second = GameObject.Find("one-object");
        Assert.NotNull(second);
        // The name is found again, but on a new object: a reload runs the builder once more and
        // does not reset the old objects.
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Scene_time_restarts_and_delayed_calls_of_removed_objects_are_dropped()
    {
        _host.LoadScene("One");
        var probe = GameObject.Find("one-object")!.GetComponent<Probe>()!;
        // The call is due after 0.5 s. The ten frames before the load are too few for it, and the
        // 60 after it would be enough if it were still pending.
        probe.Invoke(probe.Mark, 0.5f);
        _host.Step(10);
        Assert.True(Time.TimeSinceLevelLoad > 0.1f);

        SceneManager.LoadScene("Two");
        _host.Step();
        // Still zero after a full frame, because the load comes at the end of that frame, after
        // its time was added.
        Assert.Equal(0f, Time.TimeSinceLevelLoad);
        _host.Step(60);
        Assert.DoesNotContain("one.invoke", _journal);
    }

    [Fact]
    public void An_unknown_scene_logs_one_error_naming_it_and_loads_nothing()
    {
        _host.LoadScene("One");
        SceneManager.LoadScene("Nowhere");
        _host.Step();

        Assert.Equal("One", SceneManager.ActiveSceneName);
        // The running scene stays in place: a request for an unknown name is refused before
        // anything is removed.
        Assert.NotNull(GameObject.Find("one-object"));
        var error = Assert.Single(_host.ErrorLines);
        Assert.Contains("'Nowhere'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Instantiate_builds_a_fresh_copy_at_the_pose_and_wakes_it_before_returning()
    {
        var rotation = Mathf.Euler(0f, 90f, 0f);
        var a = Resources.Instantiate("Game/Thing", new Vector3(1f, 2f, 3f), rotation)!;
        var b = Resources.Instantiate("Game/Thing", Vector3.Zero, Quaternion.Identity)!;

        Assert.NotSame(a, b);
        // The name comes from the last part of the path "Game/Thing"; the tag is set by the
        // template itself.
        Assert.Equal("Thing", a.Name);
        Assert.Equal("Thing", a.Tag);
        Assert.Equal(new Vector3(1f, 2f, 3f), a.transform.Position);
        // The child has no offset of its own, so its world position equals that of the root,
        // whatever the rotation.
        Assert.Equal(new Vector3(1f, 2f, 3f), a.transform.Find("Child")!.Position);
        // No frame has been stepped, so both instances woke inside their Instantiate calls, the
        // first wholly before the second.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Awake", "child.OnEnable"], _journal);
    }

    [Fact]
    public void An_unknown_resource_path_logs_one_error_and_creates_nothing()
    {
        // Counted beforehand, so that a half-built object left behind by the failed call would
        // show.
        var before = _host.World.Objects.Count;
        var result = Resources.Instantiate("Game/Missing", Vector3.Zero, Quaternion.Identity);

        Assert.Null(result);
        Assert.Equal(before, _host.World.Objects.Count);
        Assert.Contains("'Game/Missing'", Assert.Single(_host.ErrorLines), StringComparison.Ordinal);
    }
}
