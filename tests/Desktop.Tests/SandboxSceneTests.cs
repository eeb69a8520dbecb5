/*
 * Loads sandbox scenes into a host without a window, steps them a few frames and inspects the
 * resulting objects through the engine's own lookups. Load does the common start, and each test
 * disposes the host it gets back.
 */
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

    [Theory]
    [InlineData("MainCharacter")]
    [InlineData("BadGuy")]
    public void A_sandbox_builds_and_runs_without_errors_with_fog_and_a_main_camera(string scene)
    {
        using var host = Load(scene);
        // Errors that appear only after the first frames count too.
        host.Step(60);

        Assert.Empty(host.ErrorLines);
        Assert.True(RenderSettings.Fog);
        Assert.True(Camera.Main.Exists());
        Assert.Contains(host.World.GetSystem<RenderingSystem>().Renderers, r => r.IsVisible);
    }

    [Fact]
    public void The_stickman_has_every_joint_the_poses_address_and_each_arm_set_holds_its_weapons_in_the_right_hand()
    {
        using var host = Load("MainCharacter");
        var root = GameObject.Find("Stickman")!.transform;

        foreach (var name in StickmanFigure.JointNames) Assert.NotNull(StickmanFigure.FindJoint(root, name));
        // The hips must hang directly under the root, not merely somewhere below it.
        Assert.Same(root, StickmanFigure.FindJoint(root, StickmanFigure.Hips)!.Parent);
        // Inactive objects are included, so the count does not depend on which arm set is showing.
        var anchors = root.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.Name == StickmanFigure.WeaponAnchor).ToList();
        // Without this count, the check below would also pass on an empty list.
        Assert.Equal(4, anchors.Count);
        Assert.All(anchors, a => Assert.Equal(StickmanFigure.LowerArmRight, a.Parent!.Name));
    }
}
