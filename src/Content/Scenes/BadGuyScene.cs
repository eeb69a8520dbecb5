using System.Numerics;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>
/// Development sandbox "BadGuy": the enemies' corner, where later work places enemy stickmen, zombies
/// and spiders. For now a red rifleman takes aim at the viewer beside cover and a zombie-green
/// stickman stands by, in fog that closes in nearer than in the player's sandbox.
/// </summary>
public static class BadGuyScene
{
    public const string Name = "BadGuy";

    public static void Build()
    {
        SandboxSet.Lighting(fogStart: 8f, fogEnd: 48f);
        SandboxSet.Ground(200f);
        SandboxSet.Camera(null, new Vector3(1.6f, 1.7f, -4.2f), new Vector3(0f, 1.1f, 1.5f));

        SandboxSet.Stickman("EnemyRed", new Vector3(0.4f, 0f, 2.2f), 150f, new Material(TeamColors.Red) { Name = "Red" }, rifle: true);
        var zombie = SandboxSet.Stickman("EnemyZombie", new Vector3(-2.4f, 0f, 4.2f), 115f, new Material(TeamColors.Zombie) { Name = "Zombie" }, rifle: false);
        var hips = StickmanFigure.FindJoint(zombie.transform, StickmanFigure.Hips)!;
        StickmanFigure.ApplyPose(hips, new Dictionary<string, Quaternion>
        {
            [StickmanFigure.UpperArmLeft] = Mathf.Euler(-84f, 6f, 0f),
            [StickmanFigure.UpperArmRight] = Mathf.Euler(-78f, -6f, 0f),
            [StickmanFigure.LowerArmLeft] = Mathf.Euler(-6f, 0f, 0f),
            [StickmanFigure.LowerArmRight] = Mathf.Euler(8f, 0f, 0f),
            [StickmanFigure.Head] = Mathf.Euler(18f, 0f, 12f),
            [StickmanFigure.Torso] = Mathf.Euler(10f, 0f, 0f),
        });

        SandboxSet.Wall(new Vector3(2.6f, 0f, 3.6f), 3f, 80f);
        SandboxSet.Crate(new Vector3(-0.9f, 0f, 3.8f), 1f, 20f);
        SandboxSet.Barrel(new Vector3(3.4f, 0f, 6f), SandboxSet.RedPaint);
        SandboxSet.Rock(new Vector3(-4.5f, 0f, 9f), 2.2f, 30f);
        SandboxSet.Tree(new Vector3(5f, 0f, 10f), 5.5f);
        SandboxSet.Tree(new Vector3(-7f, 0f, 7f), 4.5f);
        SandboxSet.TreeRing(22f, 24, seed: 9);

        var hud = UIBuilder.Image(null, "Title", new Rect(20f, 20f, 300f, 50f), new Color(0.08f, 0.10f, 0.14f, 0.62f), 0.4f);
        hud.RectTransform.Anchor = UIAnchor.TopLeft;
        UIBuilder.Text(hud.transform, "Label", new Rect(16f, 0f, 280f, 50f), "BadGuy sandbox", 24f, Color.White, TextAlignment.MiddleLeft, shadow: true);
        new GameObject("Scene switch").AddComponent<SandboxSceneSwitch>();
    }
}
