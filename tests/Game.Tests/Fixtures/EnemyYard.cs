using System.Numerics;
using StickArena.Content;
using StickArena.Content.Hud;
using StickArena.Content.Scenes;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>
/// A flat yard with the game's real content: the match start, the survival HUD and, when asked, the player's
/// gun fighter facing +Z (stepped one frame, so he has started). Enemies come from their real templates. Pickup templates that the content does not
/// have yet get a stand-in, so a weapon drop can be seen either way.
/// </summary>
internal sealed class EnemyYard : IDisposable
{
    public const string Scene = "EnemyYard";

    private static Vector3? _playerAt;

    public EnemyYard(Vector3? player, int tickCount = 1000)
    {
        _playerAt = player;
        Host = new HeadlessHost(catalog =>
        {
            StickArenaContent.Register(catalog);
            catalog.AddScene(Scene, Build);
            foreach (var weapon in Enum.GetValues<WeaponType>())
            {
                var path = ResourcePaths.WeaponPickup(weapon);
                if (!catalog.HasTemplate(path)) catalog.AddTemplate(path, static _ => { });
            }
        }, new HeadlessOptions { TickCount = tickCount });
        Host.LoadScene(Scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    private static void Build()
    {
        SandboxOverlays.Starter(team: 1);
        SandboxSet.Ground(200f);
        SurvivalHud.Build();
        if (_playerAt is { } at) Resources.Instantiate(StickmanTemplates.StickmanPath, at, Quaternion.Identity);
    }

    /// <summary>An enemy gun stickman of <paramref name="team"/> from its template, facing <paramref name="yaw"/>.</summary>
    public static EnemyStickman Spawn(int team, Vector3 position, float yaw = 0f) =>
        Resources.Instantiate(team == 1 ? ResourcePaths.EnemyBlue : ResourcePaths.EnemyRed, position, Mathf.Euler(0f, yaw, 0f))!
            .GetComponent<EnemyStickman>()!;

    /// <summary>
    /// Set up and then held still at <paramref name="position"/> with no state running, so a test can call the
    /// steps itself at exact distances.
    /// </summary>
    public EnemyStickman Still(int team, Vector3 position)
    {
        var enemy = Spawn(team, position);
        Host.StepSeconds(0.1f);
        enemy._agent.enabled = false;
        enemy.FrameAction = null;
        enemy.transform.Position = position;
        return enemy;
    }

    public static List<EnemyStickman> Living(int team) =>
        World.FindAll<EnemyStickman>().Where(e => e.Exists() && e.Team == team).ToList();
}
