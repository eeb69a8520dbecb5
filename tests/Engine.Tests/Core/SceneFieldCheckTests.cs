/*
 * Checks that component fields left unset are reported, both by the error logged on loading a
 * scene and by calling the field check directly.
 */
namespace StickArena.Engine.Tests.Core;

public sealed class SceneFieldCheckTests
{
    private sealed class Wired : Component
    {
        /// <summary>
        /// Left unset, _target is the one reported; the nullable _optional and the unprefixed,
        /// non-public ownState stay unmentioned.
        /// </summary>
        internal GameObject _target = null!;
        internal GameObject? _optional = null;
        internal GameObject ownState = null!;
        public Transform Anchor = null!;
    }

    [Fact]
    public void A_scene_that_leaves_a_required_field_unset_logs_one_line_naming_the_component_and_field()
    {
        using var host = new HeadlessHost(catalog => catalog.AddScene("Forgetful", static () =>
        {
            var root = new GameObject("Root");
            var wired = new GameObject("Wired", root.transform).AddComponent<Wired>();
            wired.Anchor = root.transform;
        }));

        host.LoadScene("Forgetful");

        Assert.Equal(["Error: Scene 'Forgetful': Wired on 'Root/Wired': field _target is not set."], host.ErrorLines);
    }

    [Fact]
    public void A_field_that_points_at_a_removed_object_counts_as_unset()
    {
        using var host = new HeadlessHost();
        var gone = new GameObject("Gone");
        var wired = new GameObject("Wired").AddComponent<Wired>();
        wired._target = gone;
        wired.Anchor = wired.transform;
        EngineObject.Destroy(gone);
        host.Step();

        // The removed object is still referenced, so the check must go by existence and not by
        // null. The direct call gives the bare text, without the scene prefix.
        Assert.Equal(["Wired on 'Wired': field _target is not set"], SceneFieldCheck.FindUnset([wired.gameObject]));
    }
}
