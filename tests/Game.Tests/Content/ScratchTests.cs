using System.Numerics;
using StickArena.Content;
using StickArena.Content.Stickman;
using StickArena.Engine;
using Xunit.Abstractions;

namespace StickArena.Game.Tests.Content;

public sealed class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        Environment.SetEnvironmentVariable("STICK_PREVIEW", "MachineGun:shoot");
        using var host = new HeadlessHost(StickArenaContent.Register);
        host.LoadScene("MainCharacter");
        host.Step(40);
        var player = GameObject.Find("Stickman")!;
        foreach (var t in player.GetComponentsInChildren<Transform>(true))
        {
            if (t.Name is "WeaponAnchor" or "MachineGun" or "MachineGunArms" or "UpperArm.R" or "LowerArm.R")
                output.WriteLine($"{t.Parent?.Name}/{t.Name} active={t.gameObject.ActiveInHierarchy} fwd={t.Forward} pos={t.Position}");
        }
        foreach (var l in host.ErrorLines) output.WriteLine(l);
    }
}
