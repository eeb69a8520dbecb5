using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class ProcessResetTests
{
    [Fact]
    public void Before_any_reset_the_model_holds_the_initial_values_of_a_new_process()
    {
        using var host = new HeadlessHost();

        Assert.Equal(0f, GameModel.GetHealth());
        Assert.Equal(0f, GameModel.GetFood());
        Assert.Equal(10, GameModel.LevelIndex);
        Assert.Equal(1, GameModel.Team);
        Assert.Null(GameModel.Enemies);
        Assert.Null(GameModel.AliveByTeam);
        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);
        Assert.Equal("v1.06 ", GameModel.VersionText);
        Assert.False(GameModel.MatchStarted);
        Assert.Equal(15, GameModel.LevelIndexMax);
    }

    [Fact]
    public void A_new_host_starts_from_a_fresh_process_with_no_handlers_and_no_weapon_tables()
    {
        var calls = 0;
        using (new HeadlessHost())
        {
            WeaponSettings.Init();
            GameModel.ResetMatch();
            GameModel.RegisterEnemy(new GameObject("enemy").AddComponent<TestEnemy>());
            GameModel.LevelIndex = 3;
            GameModel.Team = 0;
            GameModel.VersionText = "changed";
            GameModel.SpawnedEnemyCount = 12;
            GameModel.LaunchLogged = true;
            GameModel.EnemyKilled += () => calls++;
            GameModel.WeaponChanged += _ => calls++;
        }

        using var host = new HeadlessHost();
        Assert.Equal(1, GameModel.Team);
        Assert.Null(WeaponSettings.MaxAmmo);
        Assert.Equal(WeaponClass.None, WeaponSettings.GetWeaponClass(WeaponType.Shotgun));
        GameModel.AddKill();
        GameModel.Team = 0;
        GameModel.SelectWeapon(WeaponType.Uzi);

        Assert.Equal(0, calls);
        Assert.Equal(0f, GameModel.GetHealth());
        Assert.Null(GameModel.Enemies);
        Assert.Null(GameModel.AliveByTeam);
        Assert.False(GameModel.MatchStarted);
        Assert.Equal(10, GameModel.LevelIndex);
        Assert.Equal("v1.06 ", GameModel.VersionText);
        Assert.Equal(0, GameModel.SpawnedEnemyCount);
        Assert.False(GameModel.LaunchLogged);
        Assert.Equal(1, GameModel.KillsThisMatch);
    }
}
