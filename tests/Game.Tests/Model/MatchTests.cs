/*
 * Checks how GameModel selects weapons, resets a match and tells opponents apart. ResetMatch
 * always renews the run, but what it does to the match depends on two flags: MatchStarted keeps
 * scores and clock as they are, and ResetScoresNextMatch makes the next match begin from zero
 * scores. The tests set these flags and the counters directly, call ResetMatch and compare what
 * was kept, zeroed or drawn anew.
 */
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class MatchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The Shotgun holds 40, so sides 1 and 2 go from 7 to 40 while side 0 keeps its 7.
    /// </summary>
    [Theory]
    [InlineData(2, 40f)]
    [InlineData(1, 40f)]
    [InlineData(0, 7f)]
    public void SelectWeapon_fills_the_ammo_except_for_a_zombie_and_leaves_the_current_weapon(int team, float ammo)
    {
        WeaponSettings.Init();
        GameModel.Team = team;
        GameModel.Ammo = 7f;
        GameModel.CurrentWeapon = WeaponType.Pistol1;
        // Records the current weapon at the moment of the event, which shows that SelectWeapon
        // only announces the new weapon and leaves storing it to others.
        var seen = new List<(WeaponType Argument, WeaponType Current)>();
        GameModel.WeaponChanged += weapon => seen.Add((weapon, GameModel.CurrentWeapon));

        GameModel.SelectWeapon(WeaponType.Shotgun);

        Assert.Equal([(WeaponType.Shotgun, WeaponType.Pistol1)], seen);
        Assert.Equal(ammo, GameModel.Ammo);
        Assert.Equal(WeaponType.Pistol1, GameModel.CurrentWeapon);
    }

    [Fact]
    public void SelectWeapon_before_the_tables_are_filled_fills_them_and_the_ammo()
    {
        // Stays null if the handler never runs or the table is still absent. A value of 250 proves
        // that the tables were filled before the event was raised.
        int? maxAmmoSeenByHandler = null;
        GameModel.WeaponChanged += weapon => maxAmmoSeenByHandler = WeaponSettings.MaxAmmo?[weapon];

        GameModel.SelectWeapon(WeaponType.Uzi);

        Assert.Equal(250, maxAmmoSeenByHandler);
        Assert.Equal(250f, GameModel.Ammo);
        Assert.Equal(WeaponClass.MachineGun, WeaponSettings.GetWeaponClass(WeaponType.Uzi));
    }

    [Fact]
    public void The_first_ResetMatch_prepares_the_run_and_sets_up_the_team_match()
    {
        GameModel.CurrentWeapon = WeaponType.Uzi;
        GameModel.TimeSurvived = 12f;
        GameModel.KillsThisMatch = 4;
        GameModel.NewRecord = true;
        GameModel.LastKillTime = 3f;
        GameModel.StickmenKilled = 6;

        GameModel.ResetMatch();

        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);
        Assert.Equal(1f, GameModel.GetHealth());
        Assert.Equal(1f, GameModel.GetFood());
        Assert.Equal(0f, GameModel.TimeSurvived);
        Assert.Equal(0, GameModel.KillsThisMatch);
        Assert.False(GameModel.NewRecord);
        Assert.Empty(GameModel.Enemies!);
        Assert.Equal(0f, GameModel.LastKillTime);
        Assert.InRange(GameModel.ScoreRed, 3, 16);
        Assert.InRange(GameModel.ScoreBlue, 3, 16);
        Assert.InRange(GameModel.MatchTime, 403f, 839f);
        // The clock is drawn in whole seconds.
        Assert.Equal(MathF.Floor(GameModel.MatchTime), GameModel.MatchTime);
        Assert.True(GameModel.MatchStarted);
        Assert.Equal([0, 0, 0], GameModel.AliveByTeam!);
        // The total of stickmen killed outlives a reset, unlike the kills of this match; it is
        // zeroed only along with the scores.
        Assert.Equal(6, GameModel.StickmenKilled);
    }

    [Fact]
    public void A_ResetMatch_during_a_running_match_resets_the_run_but_keeps_the_match()
    {
        GameModel.ResetMatch();
        var (red, blue, clock, alive) = (GameModel.ScoreRed, GameModel.ScoreBlue, GameModel.MatchTime, GameModel.AliveByTeam);
        // A mark in the array: finding the same instance with the 5 still in it shows that the
        // team counts were neither replaced nor cleared.
        alive![2] = 5;
        GameModel.DamageHealth(0.7f);
        GameModel.KillsThisMatch = 3;
        GameModel.StickmenKilled = 2;
        GameModel.RegisterEnemy(new GameObject("enemy").AddComponent<TestEnemy>());

        GameModel.ResetMatch();

        Assert.Equal((red, blue, clock), (GameModel.ScoreRed, GameModel.ScoreBlue, GameModel.MatchTime));
        Assert.Same(alive, GameModel.AliveByTeam);
        Assert.Equal(5, alive[2]);
        Assert.Equal(1f, GameModel.GetHealth());
        Assert.Equal(0, GameModel.KillsThisMatch);
        Assert.Equal(2, GameModel.StickmenKilled);
        Assert.Empty(GameModel.Enemies!);
    }

    /// <summary>
    /// With the match stopped and the score flag set, scores become 0 where they would otherwise be
    /// drawn from 3 to 16. The flag is used up by this, so it affects one match only.
    /// </summary>
    [Fact]
    public void After_the_victory_screen_the_next_ResetMatch_zeroes_the_scores_and_draws_a_new_clock()
    {
        GameModel.ResetMatch();
        GameModel.MatchStarted = false;
        GameModel.ResetScoresNextMatch = true;
        GameModel.KillsThisMatch = 4;
        GameModel.StickmenKilled = 9;

        GameModel.ResetMatch();

        Assert.Equal((0, 0, 0, 0), (GameModel.ScoreRed, GameModel.ScoreBlue, GameModel.KillsThisMatch, GameModel.StickmenKilled));
        Assert.InRange(GameModel.MatchTime, 403f, 839f);
        Assert.True(GameModel.MatchStarted);
        Assert.False(GameModel.ResetScoresNextMatch);
    }

    [Fact]
    public void Match_draws_reach_both_ends_of_their_ranges()
    {
        var red = new HashSet<int>();
        var blue = new HashSet<int>();
        var clocks = new HashSet<float>();
        for (var i = 0; i < 6000; i++)
        {
            // Without this the match would count as running, and ResetMatch would keep the first
            // draw for the whole loop.
            GameModel.MatchStarted = false;
            GameModel.ResetMatch();
            red.Add(GameModel.ScoreRed);
            blue.Add(GameModel.ScoreBlue);
            clocks.Add(GameModel.MatchTime);
        }

        // Range takes a start and a count, so this is 3 to 16, and every value between must turn
        // up too. The clock has 437 possible values; if they are equally likely, 6000 draws miss a
        // given end about once in a million runs.
        Assert.Equal(Enumerable.Range(3, 14), red.Order());
        Assert.Equal(Enumerable.Range(3, 14), blue.Order());
        Assert.Equal(403f, clocks.Min());
        Assert.Equal(839f, clocks.Max());
    }

    /// <summary>
    /// Side 0 is no special case: it opposes side 2 but not itself.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    public void Teams_are_opponents_exactly_when_their_numbers_differ(int a, int b, bool opponents) =>
        Assert.Equal(opponents, GameModel.IsOpponent(a, b));
}
