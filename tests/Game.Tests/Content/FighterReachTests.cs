using System.Numerics;
using StickArena.Content;
using StickArena.Content.Enemies;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Content.Hud;

namespace StickArena.Game.Tests.Content;

/// <summary>
/// The player's fighters walked straight into a raised training dummy and into a zombie: they stop where their
/// gun or their reaching arms touch it, never with them sunk inside.
/// </summary>
public sealed class FighterReachTests : IDisposable
{
    private const string Yard = "ReachYard";

    private static bool _zombie;

    private readonly HeadlessHost _host = new(catalog =>
    {
        StickArenaContent.Register(catalog);
        catalog.AddScene(Yard, BuildYard);
    });

    public void Dispose() => _host.Dispose();

    /// <summary>Ground, the fighter at the origin facing +Z and a dummy 6 units ahead whose pad he crosses first.</summary>
    private static void BuildYard()
    {
        TestContent.Ground();
        SurvivalHud.Build();
        Resources.Instantiate(_zombie ? StickmanTemplates.StickmanZombiePath : StickmanTemplates.StickmanPath, Vector3.Zero, Quaternion.Identity);
        TrainingRange.Build("Range", new Vector3(0f, 0f, 2f), new Vector2(3f, 1.5f), [(new Vector3(0f, 0f, 6f), 180f)]);
    }

    private Transform Walk(bool zombie, float seconds)
    {
        _zombie = zombie;
        _host.LoadScene(Yard);
        _host.StepSeconds(0.5f);
        _host.Input.PressKey(Key.W);
        _host.StepSeconds(seconds);
        return GameModel.Player.Exists() ? GameModel.Player.transform : GameModel.ZombiePlayer!.transform;
    }

    /// <summary>How far ahead of his feet the fighter's shapes reach (by their boxes, so a little generously).</summary>
    private static float Reach(Transform fighter)
    {
        var forward = fighter.Forward;
        return fighter.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Visible && r.gameObject.Name != "Shadow")
            .Max(r =>
            {
                var b = r.WorldBounds;
                return Vector3.Dot(b.Center - fighter.Position, forward) + MathF.Abs(forward.X) * b.Extents.X + MathF.Abs(forward.Z) * b.Extents.Z;
            });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fighter_walking_into_a_dummy_stops_with_his_gun_or_hands_at_its_face(bool zombie)
    {
        var fighter = Walk(zombie, 5f);
        var dummy = GameObject.Find("RangeDummy1")!.GetComponent<BoxCollider>()!;
        Assert.True(dummy.enabled);

        var front = dummy.Bounds.Min.Z;
        Assert.True(fighter.Position.Z + Reach(fighter) <= front + 0.05f,
            $"reaches {fighter.Position.Z + Reach(fighter)} past the dummy's face at {front}");
        Assert.True(fighter.Position.Z > front - 1.2f, $"stopped short at {fighter.Position.Z}");
    }

    [Fact]
    public void The_gun_fighter_stops_at_a_zombie_he_walks_into()
    {
        _zombie = false;
        _host.LoadScene(Yard);
        GameObject.Find("Range")!.SetActive(false);
        _host.StepSeconds(0.5f);
        var zombie = Resources.Instantiate(ResourcePaths.EnemyZombie, new Vector3(0f, 0f, 4f), Mathf.Euler(0f, 180f, 0f))!;
        _host.Step(3);
        // Held where it stands, so only the fighter moves.
        zombie.GetComponent<NavMeshAgent>()!.enabled = false;
        zombie.GetComponent<Game.Enemies.EnemyStickmanZombie>()!.FrameAction = null;
        _host.Input.PressKey(Key.W);
        _host.StepSeconds(3f);

        var fighter = GameModel.Player!.transform;
        Assert.True(fighter.Position.Z + Reach(fighter) <= zombie.transform.Position.Z + 0.05f,
            $"the fighter at {fighter.Position.Z} reaches past the zombie at {zombie.transform.Position.Z}");
    }
}
