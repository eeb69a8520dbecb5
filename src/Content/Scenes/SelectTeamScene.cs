using System.Numerics;
using StickArena.Content.Screens;
using StickArena.Content.Services;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Scenes;

/// <summary>
/// "SelectTeam", the home screen: the three team cards over a live view of the arena, seen through one of
/// several cameras that the team screen switches every 4 s, and the black overlay that covers the load of
/// "Survival" once a side is chosen. The consent screens lie over the cards: the first-start policy
/// screen hides them until it is accepted.
/// </summary>
public static class SelectTeamScene
{
    public const string Name = "SelectTeam";

    public static void Build()
    {
        var cameras = Background();
        var screen = TeamScreen.Build();
        ConsentScreens.Build(null, screen.SelectTeamUI);
        var controller = new GameObject("SelectTeamController").AddComponent<SelectTeamController>();
        controller._cameras = [.. cameras.Select(static c => c.gameObject)];
        controller._blackLoadingUI = screen.BlackLoadingUI;
        screen.ButtonRed.AddListener(controller.OnButtonRed);
        screen.ButtonBlue.AddListener(controller.OnButtonBlue);
        screen.ButtonZombie.AddListener(controller.OnButtonZombie);
    }

    /// <summary>
    /// The survival arena behind the cards, its spawner filling it with fighting enemies (it starts itself
    /// outside "Survival"), and a camera at each of its viewpoints, all switched off until the screen picks one.
    /// </summary>
    private static List<Camera> Background()
    {
        var arena = SurvivalArena.Build();
        return [.. arena.Viewpoints.Select(static (v, i) => ViewCamera("BackgroundCamera" + i, v.Position, v.Position + v.Forward))];
    }

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>, switched off.</summary>
    internal static Camera ViewCamera(string name, Vector3 position, Vector3 target)
    {
        var go = new GameObject(name);
        go.transform.Position = position;
        go.transform.Rotation = Mathf.LookRotation(target - position);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 220f;
        camera.BackgroundColor = SandboxSet.Sky;
        go.SetActive(false);
        return camera;
    }
}
