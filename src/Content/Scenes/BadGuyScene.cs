using System.Numerics;
using StickArena.Content.Enemies;
using StickArena.Content.Hud;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>
/// Development sandbox "BadGuy": the player as the zombie biter, with the survival HUD in its zombie
/// form, among crates and dummies to bite, in a closer, greener fog than the player's sandbox.
/// </summary>
public static class BadGuyScene
{
    public const string Name = "BadGuy";

    public static void Build()
    {
        var start = SandboxOverlays.Starter(team: 0);
        SandboxSet.Lighting(fogStart: 8f, fogEnd: 55f);
        RenderSettings.FogColor = new Color(0.58f, 0.68f, 0.62f);
        SandboxSet.Ground(240f);
        SandboxSet.Patches(38f, 24, seed: 11);
        SandboxSet.Bounds(40f);
        SandboxSet.Wall(new Vector3(4f, 0f, 9f), 4f, 70f);
        SandboxSet.Crate(new Vector3(-3f, 0f, 8f), 1f, 20f);
        SandboxSet.Crate(new Vector3(-3.4f, 1f, 8.2f), 0.8f, 50f);
        SandboxSet.Barrel(new Vector3(5f, 0f, 4f), SandboxSet.RedPaint);
        SandboxSet.Rock(new Vector3(-8f, 0f, 14f), 2.2f, 30f);
        SandboxSet.Tree(new Vector3(9f, 0f, 16f), 5.5f);
        SandboxSet.Tree(new Vector3(-10f, 0f, 6f), 4.5f);
        SandboxSet.TreeRing(24f, 24, seed: 9);
        SandboxSet.TreeRing(50f, 30, seed: 13);

        // The HUD before the player: the zombie's controller takes its controls from it when it starts.
        var hud = SurvivalHud.Build();
        SandboxOverlays.BindPause(hud, start);
        Resources.Instantiate(StickmanTemplates.StickmanZombiePath, Vector3.Zero, Quaternion.Identity);
        // Dummies close enough to bite, raised by a pad just ahead.
        var range = TrainingRange.Build("BiteRange", new Vector3(0f, 0f, 3.5f), new Vector2(4f, 2f),
        [
            (new Vector3(0f, 0f, 7f), 180f),
            (new Vector3(-2.5f, 0f, 9f), 160f),
            (new Vector3(2.5f, 0f, 11f), 200f),
        ]);
        SandboxOverlays.Add([hud.Root, range], weaponSwitch: false);
    }
}
