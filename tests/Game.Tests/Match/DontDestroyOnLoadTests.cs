/*
 * Checks that an object carrying DontDestroyOnLoad outlives scene loads together with its child
 * while ordinary objects go, and that loading its scene again adds a second copy beside the first.
 */
using StickArena.Engine;
using StickArena.Game.Match;

namespace StickArena.Game.Tests.Match;

public sealed class DontDestroyOnLoadTests
{
    [Fact]
    public void A_started_object_survives_scene_loads_and_a_second_copy_can_join_it()
    {
        using var host = new HeadlessHost(catalog =>
        {
            catalog.AddScene("Menu", () =>
            {
                var music = new GameObject("Music");
                music.AddComponent<DontDestroyOnLoad>();
                new GameObject("Track", music.transform);
            });
            catalog.AddScene("Survival", () => new GameObject("GameController"));
        });
        host.LoadScene("Menu");
        var music = GameObject.Find("Music")!;
        // Lets the component start before the next load, since the protection is checked here for
        // a started object.
        host.Step();

        SceneManager.LoadScene("Survival");
        host.Step();

        Assert.True(music.Exists());
        Assert.NotNull(GameObject.Find("Music/Track"));

        SceneManager.LoadScene("Menu");
        host.Step();

        Assert.Equal(2, host.World.Objects.Count(o => o.Name == "Music"));
        Assert.Null(GameObject.Find("GameController"));
    }
}
