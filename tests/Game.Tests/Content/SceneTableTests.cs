using StickArena.Content;
using StickArena.Engine;

namespace StickArena.Game.Tests.Content;

/// <summary>Every registered scene, headless: it loads, runs a few seconds without an error line, and leaves no scene field unset.</summary>
public sealed class SceneTableTests
{
    public static TheoryData<string> Scenes
    {
        get
        {
            var catalog = new ContentCatalog();
            StickArenaContent.Register(catalog);
            return [.. catalog.SceneNames.Order(StringComparer.Ordinal)];
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_loads_and_runs_cleanly_with_every_scene_field_filled(string scene)
    {
        using var host = new HeadlessHost(StickArenaContent.Register);
        host.LoadScene(scene);
        host.StepSeconds(3f);

        Assert.Empty(host.ErrorLines);
        Assert.Empty(SceneFieldCheck.FindUnset(host.World.Objects));
    }
}
