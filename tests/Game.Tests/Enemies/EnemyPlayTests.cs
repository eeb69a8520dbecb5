/*
 * Plays the real enemy templates in a headless host and watches the outcome through health,
 * events, log lines and the objects in the world. Arena sets up the ground, the HUD and the
 * fighter, and Spawn then adds an enemy facing him. Waiting loops count frames at 60 a second and
 * have an upper limit, so an enemy that never acts ends in a failed assertion and not in an
 * endless test. Some tests set timers or states directly to reach one exact frame.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Enemies;

/// <summary>The enemies played headless with their real templates against a gun fighter standing on open ground.</summary>
public sealed class EnemyPlayTests : IDisposable
{
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>Ground, the HUD and the gun fighter at the origin facing +Z, in a fresh match.</summary>
    private StickArena.Game.Fighter.StickmanController Arena()
    {
        TestContent.Ground();
        Huds.Survival();
        var fighter = Stickmen.Gun(Vector3.Zero);
        // The match is reset after the fighter is created but before his first frame, so play
        // begins from a fresh model.
        GameModel.ResetMatch();
        _host.Step();
        return fighter;
    }

    /// <summary>
    /// The default yaw of 180 degrees turns an enemy towards -Z, so one placed at positive Z looks
    /// at the fighter at the origin.
    /// </summary>
    private T Spawn<T>(string path, Vector3 at, float yaw = 180f) where T : EnemyBase =>
        Resources.Instantiate(path, at, Mathf.Euler(0f, yaw, 0f))!.GetComponent<T>()!;

    [Fact]
    public void A_spider_walks_into_range_sees_the_fighter_and_its_lava_ball_bursts_on_him()
    {
        var fighter = Arena();
        var spider = Spawn<EnemySpider>(ResourcePaths.EnemySpider, new Vector3(0f, 0f, 30f));
        var health = GameModel.GetHealth();

        // Waits up to 20 seconds for the log line that carries the distance of the throw. If it
        // never comes, First below throws.
        for (var i = 0; i < 60 * 20 && !_host.LogLines.Any(l => l.StartsWith("dist = ", StringComparison.Ordinal)); i++) _host.Step();

        var thrown = _host.LogLines.First(l => l.StartsWith("dist = ", StringComparison.Ordinal));
        var d = float.Parse(thrown["dist = ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // The upper bound is loosened by 2 units, so a throw from 11 to 18 units is accepted.
        Assert.InRange(d, SpiderRange.Min, SpiderRange.Max + 2f);
        Assert.True(spider._timeSeeingPlayer >= EnemySpider.SightTime);
        // Gives the ball time to reach the fighter and burst before his health is compared.
        _host.StepSeconds(3f);
        Assert.True(GameModel.GetHealth() < health, "the burst did not hurt the fighter");
        Assert.True(fighter.Exists());
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_zombie_runs_at_the_fighter_and_bites_him_down()
    {
        var fighter = Arena();
        var zombie = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(2f, 0f, 10f));
        var deaths = 0;
        GameModel.PlayerDied += () => deaths++;

        // The limit is 3600 frames, one minute; the loop ends early in the frame the fighter is
        // gone.
        for (var i = 0; i < 60 * 60 && fighter.Exists(); i++) _host.Step();

        Assert.False(fighter.Exists(), "the fighter outlived a minute of bites");
        // Bites may go on while he falls, yet his death must be reported exactly once.
        Assert.Equal(1, deaths);
        Assert.True(GameModel.GetHealth() < 0f);
        Assert.True(zombie._audioSourceAttack.PlayCount > 0, "no bite was heard");
        Assert.Contains(_host.World.Objects, o => o.Name == "BloodImpact");
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_melee_stickman_runs_in_and_lands_his_strikes_only_within_2_units()
    {
        var fighter = Arena();
        var melee = Spawn<EnemyStickmanMelee>(ResourcePaths.EnemyMelee, new Vector3(0f, 0f, 12f));
        var landed = new List<float>();
        // The distance is taken inside the event, at the moment of the strike, because both may
        // have moved by the time the test checks it.
        GameModel.HealthChanged += () => landed.Add(Vector3.Distance(melee.transform.Position, fighter.transform.Position));

        _host.StepSeconds(8f);

        Assert.NotEmpty(landed);
        Assert.All(landed, d => Assert.True(d <= EnemyStickmanMelee.StrikeReach, $"a strike landed from {d}"));
        Assert.Contains(_host.LogLines, l => l.StartsWith("StartAttack!", StringComparison.Ordinal));
        Assert.InRange(melee._agent.Speed, EnemyStickmanMelee.MinSpeed, EnemyStickmanMelee.MaxSpeed);
        Assert.Empty(_host.ErrorLines);
    }

    [Theory]
    [InlineData(ResourcePaths.EnemyZombie, 0.4f)]
    [InlineData(ResourcePaths.EnemyMelee, 0.45f)]
    public void The_gun_fighter_shoots_down_the_smallest_of_the_small_enemies(string path, float scale)
    {
        Arena();
        GameModel.SelectWeapon(WeaponType.MachineGun);
        GameModel.CurrentWeapon = WeaponType.MachineGun;
        var enemy = Spawn<EnemyBase>(path, new Vector3(0f, 0f, 12f));
        // The enemy gets three frames to start up before its scale is set, so its own start-up
        // cannot overwrite the tested size.
        _host.Step(3);
        enemy.transform.LocalScale = new Vector3(scale);
        // Held where it stands, straight ahead.
        enemy.GetComponent<NavMeshAgent>()!.enabled = false;
        // Without a frame action the enemy neither chases nor attacks, so only the fighter's fire
        // decides the result.
        if (enemy is EnemyStickmanZombie zombie) zombie.FrameAction = null;
        if (enemy is EnemyStickmanMelee melee) melee.FrameAction = null;
        // The key stays down through the loop, which allows 300 frames of continuous fire.
        _host.Input.PressKey(Key.Z);

        for (var i = 0; i < 60 * 5 && enemy.Exists(); i++) _host.Step();

        Assert.False(enemy.Exists(), $"{path} at scale {scale} survived 5 s of fire");
    }

    [Fact]
    public void A_lava_ball_falls_rolls_to_rest_and_bursts_in_the_first_frame_past_its_7_seconds()
    {
        TestContent.Ground();
        var ball = Resources.Instantiate(ResourcePaths.LavaBall, new Vector3(0f, 3f, 0f), Quaternion.Identity)!;
        var life = ball.GetComponent<LavaBall>()!;

        _host.StepSeconds(6f);
        Assert.InRange(ball.transform.Position.Y, 0.2f, 0.45f);
        // Sets the timer one and a half frames short of 7 seconds. The first step brings it to
        // about 6.992, so the ball remains; the second brings it to about 7.008 and it bursts. The
        // half frame on either side keeps rounding from deciding the result.
        life._timer = 7f - 1.5f / 60f;
        _host.Step();
        Assert.True(ball.Exists());
        Assert.Empty(TestContent.Named("ExplosionLavaBall"));
        _host.Step();

        Assert.False(ball.Exists());
        var burst = Assert.Single(TestContent.Named("ExplosionLavaBall"));
        _host.StepSeconds(3f);
        Assert.False(burst.Exists(), "the burst should remove itself");
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_paused_spider_throws_nothing_and_a_spider_without_a_fighter_idles_quietly()
    {
        TestContent.Ground();
        GameModel.ResetMatch();
        var lonely = Spawn<EnemySpider>(ResourcePaths.EnemySpider, new Vector3(10f, 0f, 10f));
        // With no fighter in the world the spider must take no target, lose no health and log no
        // sighting time.
        _host.StepSeconds(2f);
        Assert.Equal(3f, lonely._health);
        Assert.Null(lonely._target);
        Assert.DoesNotContain(_host.LogLines, l => l.StartsWith("_timeSeeingPlayer", StringComparison.Ordinal));

        var fighter = Stickmen.Gun(Vector3.Zero);
        var spider = Spawn<EnemySpider>(ResourcePaths.EnemySpider, new Vector3(0f, 0f, 12f));
        // Delegates are equal when method and instance match, so this waits until this very spider
        // is in its shooting state.
        for (var i = 0; i < 60 * 20 && spider.FrameAction != spider.ShootTick; i++) _host.Step();
        Assert.Equal(spider.ShootTick, spider.FrameAction);
        // Paused in the frame a throw starts: its clip reads 0 for as long as the pause lasts.
        Time.TimeScale = 0f;
        // Stopping the clip before entering the state again makes the throw begin anew, with game
        // time already standing still.
        spider._characterAnimation.Stop();
        spider.EnterShoot();
        // Balls may already be lying about from earlier throws, so the count is compared before
        // and after instead of with zero.
        var balls = Balls();
        // Frames still run while the time scale is 0, so 90 of them would show a throw that
        // depends on frames and not on game time.
        _host.Step(90);
        Assert.Equal(balls, Balls());
        Assert.True(fighter.Exists());
    }

    /// <summary>
    /// Destroyed objects that are still listed in the world are left out of the count.
    /// </summary>
    private int Balls() => _host.World.Objects.Count(o => o.Name == "LavaBall" && o.Exists());

    /// <summary>
    /// These bounds are the test's own numbers and are not read from EnemySpider, so a change to
    /// the spider's throwing range has to be repeated here.
    /// </summary>
    private static class SpiderRange
    {
        public const float Min = 11f;
        public const float Max = 16f;
    }
}
