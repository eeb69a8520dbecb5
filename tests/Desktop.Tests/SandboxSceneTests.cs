using System.Numerics;
using StickArena.Content;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Desktop.Tests;

/// <summary>The sandboxes the window shows, checked headless: they build cleanly and their controls do what they say.</summary>
public class SandboxSceneTests
{
    private static HeadlessHost Load(string scene)
    {
        var host = new HeadlessHost(StickArenaContent.Register);
        host.LoadScene(scene);
        host.Step(3);
        return host;
    }

    private static void Click(HeadlessHost host, Vector2 canvasPoint)
    {
        host.Input.SetMousePosition(canvasPoint);
        host.Input.SetMouseButton(0, true);
        host.Step();
        host.Input.SetMouseButton(0, false);
        host.Step();
    }

    [Theory]
    [InlineData("MainCharacter")]
    [InlineData("BadGuy")]
    public void A_sandbox_builds_and_runs_without_errors_with_fog_and_a_main_camera(string scene)
    {
        using var host = Load(scene);
        host.Step(60);

        Assert.Empty(host.ErrorLines);
        Assert.True(RenderSettings.Fog);
        Assert.True(Camera.Main.Exists());
        Assert.Contains(host.World.GetSystem<RenderingSystem>().Renderers, r => r.IsVisible);
    }

    [Fact]
    public void The_stickman_has_every_joint_the_poses_address_with_the_weapon_anchor_in_the_right_hand()
    {
        using var host = Load("MainCharacter");
        var root = GameObject.Find("Stickman")!.transform;

        foreach (var name in StickmanFigure.JointNames) Assert.NotNull(StickmanFigure.FindJoint(root, name));
        var anchor = StickmanFigure.FindJoint(root, StickmanFigure.WeaponAnchor)!;
        Assert.Equal(StickmanFigure.LowerArmRight, anchor.Parent!.Name);
        Assert.Same(root, StickmanFigure.FindJoint(root, StickmanFigure.Hips)!.Parent);
        // The rifle points the way the stickman faces.
        Assert.True(Vector3.Dot(anchor.Forward, root.Forward) > 0.99f);
    }

    [Fact]
    public void The_team_button_repaints_the_stickman_and_names_the_team()
    {
        using var host = Load("MainCharacter");
        var body = StickmanFigure.BodyRenderers(StickmanFigure.FindJoint(GameObject.Find("Stickman")!.transform, StickmanFigure.Hips)!);
        var label = GameObject.Find("HUD/Settings/TeamButton/Label")!.GetComponent<Text>()!;

        Click(host, label.RectTransform.CanvasRect.Center);

        Assert.Equal("Team: Red", label.text);
        Assert.All(body, r => Assert.Equal(TeamColors.Red, r.Material.Color));
        Assert.Empty(host.ErrorLines);
    }

    [Fact]
    public void Holding_fire_sprays_shells_and_loops_the_burst_until_released()
    {
        using var host = Load("MainCharacter");
        var fire = GameObject.Find("HUD/ButtonShoot")!.GetComponent<UIRect>()!;
        var shells = GameObject.Find("Shells")!.GetComponent<ParticleEmitter>()!;

        host.Input.SetMousePosition(fire.CanvasRect.Center);
        host.Input.SetMouseButton(0, true);
        host.Step(30);
        Assert.True(shells.ParticleCount > 0);
        Assert.Contains(host.World.GetSystem<AudioSystem>().Sources, s => s.IsPlaying && s.Loop);

        host.Input.SetMouseButton(0, false);
        host.Step(90);
        Assert.Equal(0, shells.ParticleCount);
        Assert.DoesNotContain(host.World.GetSystem<AudioSystem>().Sources, s => s.IsPlaying);
    }
}
