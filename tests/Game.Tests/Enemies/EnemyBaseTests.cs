/*
 * Tests the shared enemy behaviour on small box enemies: when damage kills, whom FindClosestTarget
 * picks, and when the overridable steps are called. Targets are searched among the enemies
 * registered in GameModel, plus the player. GameModel is static, so the constructor resets the
 * match and puts the player on team 1 before each test. Tests that want the player out of the
 * choice set his team to the searching enemy's own.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Enemies;

public sealed class EnemyBaseTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();

    public EnemyBaseTests()
    {
        GameModel.ResetMatch();
        GameModel.Team = 1;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Enemies stand on the X axis, so for a searcher at 0 the distance to another is simply the
    /// size of its x.
    /// </summary>
    private static TargetEnemy Enemy(float x, int team, bool register = true)
    {
        var enemy = TargetEnemy.Box(new Vector3(x, 0f, 0f), team);
        if (register) GameModel.RegisterEnemy(enemy);
        return enemy;
    }

    [Fact]
    public void Damage_to_exactly_zero_is_reported_but_kills_only_below_zero()
    {
        var enemy = Enemy(0f, 2);
        // Half a unit is exact in binary, so the first hit leaves a health of exactly 0; the
        // second takes it to about -0.01 and kills.
        enemy.Health = 0.5f;

        enemy.GetDamage(0.5f, true);
        Assert.Single(enemy.Hits);
        Assert.Empty(enemy.Deaths);

        enemy.GetDamage(0.01f, false);
        Assert.Equal(2, enemy.Hits.Count);
        // The recorded flag is the one passed with the killing blow, not the true of the first
        // hit.
        Assert.Equal([false], enemy.Deaths);
    }

    [Fact]
    public void The_closest_opponent_is_chosen_and_a_tie_keeps_the_earlier_entry()
    {
        var self = Enemy(0f, 2);
        // The nearest enemy, at 3, is passed over because it shares the searcher's team. Those at
        // 5 and -5 tie, and the one registered first wins.
        Enemy(-3f, 2);
        var first = Enemy(5f, 0);
        Enemy(-5f, 1);
        Enemy(8f, 1);
        GameModel.Team = 2;

        self.FindClosestTarget();

        Assert.Same(first.transform, self._target);
        Assert.Same(first, self._targetEnemyBase);
        Assert.False(self._targetIsPlayer);
    }

    [Fact]
    public void Destroyed_entries_and_enemies_10000_units_away_are_never_taken()
    {
        var self = Enemy(0f, 2);
        var destroyed = Enemy(1f, 1);
        // The limit itself is excluded: an enemy at exactly 10000 is not taken, although nothing
        // else is left to choose.
        Enemy(10000f, 1);
        EngineObject.Destroy(destroyed.gameObject);
        _host.Step();
        GameModel.Team = 2;

        self.FindClosestTarget();

        Assert.Null(self._target);
        Assert.Null(self._targetEnemyBase);
    }

    /// <summary>
    /// The rival enemy stands 5 away. A player at 3 wins, at 5 the tie goes to the enemy, and at 7
    /// the enemy is nearer.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(5f, false)]
    [InlineData(7f, false)]
    public void The_player_is_chosen_only_when_strictly_nearer_than_the_closest_enemy(float playerDistance, bool player)
    {
        Huds.Survival();
        var gun = Stickmen.Gun(new Vector3(0f, 0f, playerDistance));
        _host.Step();
        var self = Enemy(0f, 2);
        var other = Enemy(-5f, 0);

        self.FindClosestTarget();

        Assert.Equal(player, self._targetIsPlayer);
        Assert.Same(player ? gun.transform : other.transform, self._target);
        // The closest enemy is remembered either way.
        Assert.Same(other, self._targetEnemyBase);
    }

    /// <summary>
    /// The first case shares the player's team 1; the second is on another team but marked as a
    /// friend. The player stands only 1 unit away, so distance cannot be what rules him out.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_enemy_of_the_player_team_or_a_friend_never_chooses_the_player(int enemyTeam, bool friend)
    {
        Huds.Survival();
        Stickmen.Gun(new Vector3(0f, 0f, 1f));
        _host.Step();
        var self = Enemy(0f, enemyTeam);
        self._isFriendlyToPlayer = friend;

        self.FindClosestTarget();

        Assert.Null(self._target);
        Assert.False(self._targetIsPlayer);
    }

    [Fact]
    public void With_no_opponent_the_target_empties_but_the_last_enemy_choice_is_kept()
    {
        var self = Enemy(0f, 2);
        var other = Enemy(4f, 1);
        self.FindClosestTarget();
        // The first search chose this enemy. After it is unregistered the second search clears
        // _target but not _targetEnemyBase, so code reading the latter can still see an earlier
        // choice.
        GameModel.UnregisterEnemy(other);
        GameModel.Team = 2;

        self.FindClosestTarget();

        Assert.Null(self._target);
        Assert.False(self._targetIsPlayer);
        Assert.Same(other, self._targetEnemyBase);
    }

    [Fact]
    public void The_zombie_biter_is_the_player_when_no_gun_fighter_lives()
    {
        // On team 0 the player is the zombie, and the searcher on team 1 is his opponent.
        GameModel.Team = 0;
        Huds.Survival();
        var zombie = Stickmen.Zombie(new Vector3(0f, 0f, 50f));
        _host.Step();
        var self = Enemy(0f, 1);

        self.FindClosestTarget();

        Assert.Same(zombie.transform, self._target);
        Assert.True(self._targetIsPlayer);
    }

    [Fact]
    public void The_engine_moments_reach_the_overridable_steps()
    {
        var enemy = new GameObject("Probe").AddComponent<MomentProbe>();
        // Start comes once, before the first update. Switching the component off and on afterwards
        // reports at once, without a step, and does not repeat start.
        _host.Step(2);
        enemy.enabled = false;
        enemy.enabled = true;

        Assert.Equal(["enable", "start", "update", "update", "disable", "enable"], enemy.Moments);
    }

    /// <summary>
    /// The overrides only record their name and do not call the base, so the list shows nothing but
    /// the engine's calls.
    /// </summary>
    private sealed class MomentProbe : EnemyBase
    {
        public List<string> Moments { get; } = [];

        protected override void OnEnableOverride() => Moments.Add("enable");
        protected override void OnStart() => Moments.Add("start");
        protected override void OnUpdate() => Moments.Add("update");
        protected override void OnDisableOverride() => Moments.Add("disable");
    }
}
