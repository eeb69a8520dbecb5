/*
 * Checks that a sign turns toward the gun fighter and drops its own component when there is none.
 * Each test sets up the HUD and a fighter before the sign, then steps the host so that the sign
 * can look for him and turn.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Fighter;

public sealed class LookAtStickmanTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();

    public LookAtStickmanTests() => GameModel.ResetMatch();

    public void Dispose() => _host.Dispose();

    private static LookAtStickman Sign(Vector3 position)
    {
        var sign = new GameObject("Sign");
        sign.transform.Position = position;
        return sign.AddComponent<LookAtStickman>();
    }

    [Fact]
    public void It_turns_to_the_gun_fighter_about_the_vertical_axis_only_and_keeps_its_heading_when_he_is_gone()
    {
        Huds.Survival();
        var gun = Stickmen.Gun(new Vector3(10f, 0f, 0f));
        var sign = Sign(new Vector3(0f, 5f, 0f));
        _host.Step(2);

        // The fighter stands 10 along X from a sign that starts out facing along Z, which makes a
        // quarter turn. The sign's height of 5 must not tilt it.
        Assert.Equal(90f, TestContent.Yaw(sign.transform), 2);
        Assert.Equal(0f, sign.transform.EulerAngles.X, 3);
        Assert.Equal(0f, sign.transform.EulerAngles.Z, 3);

        EngineObject.Destroy(gun.gameObject);
        _host.Step(2);
        Assert.True(sign.Exists());
        Assert.Equal(90f, TestContent.Yaw(sign.transform), 2);
    }

    [Fact]
    public void Without_a_gun_fighter_it_removes_itself_and_leaves_its_object_unturned()
    {
        Huds.Survival();
        Stickmen.Zombie(new Vector3(10f, 0f, 0f));
        _host.Step();
        var sign = Sign(Vector3.Zero);
        _host.Step(2);

        // Only the component goes; its object stays, so the heading can still be read.
        Assert.False(sign.Exists());
        Assert.Equal(0f, TestContent.Yaw(sign.transform), 3);
    }
}
