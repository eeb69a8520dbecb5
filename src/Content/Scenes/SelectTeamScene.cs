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

    /// <summary>The arena behind the cards and the cameras looking into it, all switched off until the screen picks one.</summary>
    private static List<Camera> Background()
    {
        SandboxSet.Lighting(fogStart: 30f, fogEnd: 140f);
        SandboxSet.Ground(300f);
        SandboxSet.Patches(60f, 30, seed: 21);
        SandboxSet.Bounds(70f);
        SandboxSet.Wall(new Vector3(-8f, 0f, 12f), 6f, 15f);
        SandboxSet.Wall(new Vector3(10f, 0f, -6f), 7f, 80f);
        SandboxSet.Crate(new Vector3(4f, 0f, 6f), 1.3f, 20f);
        SandboxSet.Crate(new Vector3(5.4f, 0f, 6.6f), 1.1f, -15f);
        SandboxSet.Crate(new Vector3(4.6f, 1.3f, 6.2f), 0.9f, 40f);
        SandboxSet.Barrel(new Vector3(-4f, 0f, -3f), SandboxSet.RedPaint);
        SandboxSet.Barrel(new Vector3(-4.8f, 0f, -2.2f), SandboxSet.BluePaint);
        SandboxSet.Rock(new Vector3(-16f, 0f, -10f), 3f, 30f);
        SandboxSet.Rock(new Vector3(18f, 0f, 16f), 2.4f, 60f);
        SandboxSet.Tree(new Vector3(-14f, 0f, 20f), 6f);
        SandboxSet.Tree(new Vector3(16f, 0f, -18f), 5.5f);
        SandboxSet.TreeRing(34f, 26, seed: 23);
        SandboxSet.TreeRing(60f, 34, seed: 25);
        (Vector3 Position, Vector3 Target)[] views =
        [
            (new Vector3(-22f, 9f, -26f), new Vector3(0f, 1f, 4f)),
            (new Vector3(26f, 7f, -8f), new Vector3(0f, 1f, 6f)),
            (new Vector3(4f, 12f, 34f), new Vector3(0f, 0f, 0f)),
        ];
        return [.. views.Select(static (v, i) => ViewCamera("BackgroundCamera" + i, v.Position, v.Target))];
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
