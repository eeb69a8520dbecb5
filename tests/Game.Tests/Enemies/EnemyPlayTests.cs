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
        GameModel.ResetMatch();
        _host.Step();
        return fighter;
    }

    private T Spawn<T>(string path, Vector3 at, float yaw = 180f) where T : EnemyBase =>
        Resources.Instantiate(path, at, Mathf.Euler(0f, yaw, 0f))!.GetComponent<T>()!;

    [Fact]
    public void A_spider_walks_into_range_sees_the_fighter_and_its_lava_ball_bursts_on_him()
    {
        var fighter = Arena();
        var spider = Spawn<EnemySpider>(ResourcePaths.EnemySpider, new Vector3(0f, 0f, 30f));
        var health = GameModel.GetHealth();

        for (var i = 0; i < 60 * 20 && !_host.LogLines.Any(l => l.StartsWith("dist = ", StringComparison.Ordinal)); i++) _host.Step();

        var thrown = _host.LogLines.First(l => l.StartsWith("dist = ", StringComparison.Ordinal));
        var d = float.Parse(thrown["dist = ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(d, SpiderRange.Min, SpiderRange.Max + 2f);
        Assert.True(spider._timeSeeingPlayer >= EnemySpider.SightTime);
        _host.StepSeconds(3f);
        Assert.True(GameModel.GetHealth() < health, "the burst did not hurt the fighter");
        Assert.True(fighter.Exists());
        Assert.Empty(_host.ErrorLines);
    }

    private static class SpiderRange
    {
        public const float Min = 11f;
        public const float Max = 16f;
    }
}
