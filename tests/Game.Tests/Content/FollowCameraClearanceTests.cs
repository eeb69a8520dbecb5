/*
 * Checks how far the player's camera stands from its pivot when something is placed behind the
 * stickman. Every test starts from the yard's player at the origin, settled for 0.3 s by the
 * constructor, then adds an obstacle, steps the host and measures again. Reach is the distance now
 * and FullReach the unobstructed one, both taken from the same pivot in the player's local space.
 */
using System.Numerics;
using StickArena.Content.Scenes;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Content;

/// <summary>The player's following camera with the real template: props behind the stickman pull it in, stickmen do not.</summary>
public sealed class FollowCameraClearanceTests : IDisposable
{
    private readonly EnemyYard _yard = new(player: Vector3.Zero);

    public FollowCameraClearanceTests() => Host.StepSeconds(0.3f);

    private HeadlessHost Host => _yard.Host;

    public void Dispose() => _yard.Dispose();

    private static Camera Camera => GameModel.Player!._camera!;

    private static float Reach => Vector3.Distance(FollowCameraClearance.Pivot, Camera.transform.LocalPosition);

    private static float FullReach => Vector3.Distance(FollowCameraClearance.Pivot, StickmanBuilder.CameraOffset);

    [Fact]
    public void A_crate_behind_the_stickman_pulls_the_camera_in_short_of_it_and_the_camera_eases_back_once_it_is_gone()
    {
        // The camera must start at full distance, or the shorter one below would prove nothing.
        Assert.Equal(FullReach, Reach, 3);
        var crate = SandboxSet.Crate(new Vector3(0.8f, 0f, -3f), 3f, 0f);
        Host.Step();

        Assert.InRange(Reach, 0.5f, FullReach * 0.5f);
        Assert.False(crate.GetComponent<BoxCollider>()!.Bounds.Contains(Camera.transform.Position));
        // Still looking where it looked: over the shoulder, ahead of the stickman.
        Assert.True(Vector3.Dot(Camera.transform.Forward, Vector3.UnitZ) > 0.9f);

        EngineObject.Destroy(crate);
        Host.Step();
        // Measured one step after the crate is destroyed, as the base for a single step of easing.
        // The next step must add between 0.01 and 0.2 units, so the camera neither sticks nor
        // jumps back.
        var pulledIn = Reach;
        Host.Step();
        Assert.InRange(Reach, pulledIn + 0.01f, pulledIn + 0.2f);
        Host.StepSeconds(1.5f);
        Assert.Equal(FullReach, Reach, 3);
    }

    [Fact]
    public void A_low_wall_at_his_back_that_the_head_sees_over_still_brings_the_camera_to_his_side_of_it()
    {
        SandboxSet.Wall(new Vector3(0.5f, 0f, -1f), 4f, 0f);
        Host.Step();

        // The wall's near face is at z = -0.775.
        Assert.True(Camera.transform.Position.Z > -0.775f, $"The camera stands at {Camera.transform.Position}.");
    }

    [Fact]
    public void A_stickman_standing_behind_the_player_leaves_the_camera_where_it_is()
    {
        var enemy = Resources.Instantiate(ResourcePaths.EnemyRed, new Vector3(0.8f, 0f, -2.5f), Quaternion.Identity)!;
        Host.Step(3);

        Assert.True(enemy.Exists());
        Assert.Equal(FullReach, Reach, 3);
    }
}
