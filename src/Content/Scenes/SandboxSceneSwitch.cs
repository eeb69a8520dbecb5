/*
 * Draws a button for each listed sandbox on every GUI pass, tints the active scene's green, and
 * loads a scene by name when its button is clicked.
 */
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>Immediate-mode buttons along the bottom that switch between the development sandboxes.</summary>
internal sealed class SandboxSceneSwitch : Component
{
    public static readonly string[] Scenes = [MainCharacterScene.Name, BadGuyScene.Name];

    protected override void OnGui(Gui gui)
    {
        for (var i = 0; i < Scenes.Length; i++)
        {
            var scene = Scenes[i];
            gui.Color = scene == SceneManager.ActiveSceneName ? new Color(0.55f, 1f, 0.55f) : Color.White;
            // A 155 step leaves 10 units between buttons: x is 490, then 645.
            if (gui.Button(new Rect(490f + i * 155f, 684f, 145f, 28f), scene)) SceneManager.LoadScene(scene);
        }
    }
}
