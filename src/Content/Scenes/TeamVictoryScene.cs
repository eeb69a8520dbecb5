/*
 * Builds the match result's backdrop in one pass, hanging the camera on a turning pivot and
 * leaving the choice of banner to the component that the result screen adds.
 */
using System.Numerics;
using StickArena.Content.Screens;
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>
/// "TeamVictory": the background match's result over a calm evening meadow, seen by a camera that drifts
/// slowly round; "Survival" follows 4 s later.
/// </summary>
public static class TeamVictoryScene
{
    public const string Name = "TeamVictory";

    /// <summary>
    /// Serves as both fog and camera background, so distant ground fades into the sky without a
    /// visible edge.
    /// </summary>
    private static readonly Color Dusk = new(0.86f, 0.66f, 0.52f);

    public static void Build()
    {
        SandboxSet.Lighting(fogStart: 20f, fogEnd: 110f);
        RenderSettings.FogColor = Dusk;
        RenderSettings.SunColor = new Color(0.85f, 0.62f, 0.45f);
        RenderSettings.AmbientLight = new Color(0.5f, 0.45f, 0.5f);
        SandboxSet.Ground(260f);
        SandboxSet.Patches(50f, 26, seed: 31);
        SandboxSet.TreeRing(18f, 18, seed: 33);
        SandboxSet.TreeRing(40f, 28, seed: 35);
        SandboxSet.Rock(new Vector3(6f, 0f, 9f), 2.6f, 20f);
        SandboxSet.Rock(new Vector3(-9f, 0f, -4f), 2f, 70f);

        var pivot = new GameObject("CameraPivot");
        pivot.AddComponent<SlowTurn>();
        var camera = SelectTeamScene.ViewCamera("Main Camera", new Vector3(0f, 5f, -22f), new Vector3(0f, 2f, 0f));
        camera.BackgroundColor = Dusk;
        // The camera sits 22 units off the pivot, so turning the pivot carries it round the meadow
        // in a circle.
        camera.transform.SetParent(pivot.transform);
        camera.gameObject.SetActive(true);
        ResultScreens.TeamVictory();
    }
}
