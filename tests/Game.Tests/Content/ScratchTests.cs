/*
 * Walks the player forward in the MainCharacter scene until the enemy on NearRangeDummy1 is
 * enabled, then prints what stands in the line of fire and what one shot does to that enemy's
 * health. The results go to the test output, followed by the host's log. Nothing is asserted, so
 * only an exception fails it.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using Xunit.Abstractions;

namespace StickArena.Game.Tests.Content;

public sealed class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var host = new HeadlessHost(StickArenaContent.Register);
        host.LoadScene("MainCharacter");
        host.StepSeconds(0.5f);
        var enemy = GameObject.Find("NearRangeDummy1")!.GetComponent<TrainingEnemy>()!;
        host.Input.PressKey(Key.W);
        // Walking stops after 240 steps even if the enemy is still disabled; the enabled flag
        // printed below tells which way it ended.
        for (var i = 0; i < 240 && !enemy.enabled; i++) host.Step();
        host.Input.ReleaseKey(Key.W);
        host.StepSeconds(1f);
        var p = GameModel.Player!.transform;
        output.WriteLine($"player {p.Position} fwd {p.Forward} weapon {GameModel.CurrentWeapon} enabled {enemy.enabled} hit {enemy._colliderHit.enabled} health {enemy._health}");
        // Casts 17 rays along the player's facing, one unit apart in height, from 9 below his
        // position to 7 above.
        for (var k = -9; k <= 7; k++)
        {
            if (Physics.Raycast(p.Position + new Vector3(0, k, 0), p.Forward, out var hit, 400f))
                output.WriteLine($"k={k} hit {hit.Collider.gameObject.Name} tag {hit.Collider.gameObject.Tag} at {hit.Point}");
        }
        host.Input.TapKey(Key.Z);
        host.StepSeconds(0.3f);
        output.WriteLine($"health {enemy._health} shooting {GameModel.Player._isShooting}");
        foreach (var l in host.LogLines) output.WriteLine(l);
    }
}
