using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>
/// Debug overlay: a column of buttons at the top right, one per entry of <see cref="Scenes"/>, each loading
/// the scene of its name. An entry holding "{" is a heading: drawn green, it loads nothing.
/// </summary>
public sealed class ScenesMenu : Component
{
    public static List<string> Scenes = DefaultScenes();

    public float ButtonHeight = 30.1f;
    public int Spacing = 5;

    static ScenesMenu() => ProcessState.RegisterReset(static () => Scenes = DefaultScenes());

    private static List<string> DefaultScenes() => ["MainCharacter", "BadGuy"];

    protected override void OnGui(Gui gui)
    {
        for (var i = 0; i < Scenes.Count; i++)
        {
            var entry = Scenes[i];
            // The colour stays set for whatever is drawn after it.
            var heading = entry.Contains('{', StringComparison.Ordinal);
            gui.Color = heading ? Color.Green : Color.White;
            if (string.IsNullOrEmpty(entry)) continue;
            var rect = new Rect(Spacing + 750f, Spacing + (ButtonHeight + Spacing) * i, 150f, ButtonHeight);
            if (gui.Button(rect, entry) && !heading) SceneManager.LoadScene(entry);
        }
    }
}
