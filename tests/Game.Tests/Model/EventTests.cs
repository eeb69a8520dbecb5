/*
 * Checks the static events of GameModel: which raiser fires which event, with what argument, and
 * what happens when handlers are added or removed, even during a raise. Handlers write to one
 * journal, so comparing it as a list proves both the calls and their order. Listener gives the
 * subscription tests handlers whose identity depends on the object they belong to.
 */
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class EventTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    /// <summary>A subscriber object: its handlers are equal only to its own.</summary>
    private sealed class Listener(string label, List<string> journal)
    {
        /// <summary>
        /// Runs inside the raise, after the label is journalled, so a test can change the
        /// subscriptions while handlers are being called.
        /// </summary>
        public Action? During { get; set; }

        public void OnEvent()
        {
            journal.Add(label);
            During?.Invoke();
        }
    }

    [Fact]
    public void Each_raiser_raises_its_own_event_with_its_argument()
    {
        WeaponSettings.Init();
        GameModel.WeaponChanged += w => _journal.Add("WeaponChanged " + w);
        GameModel.HealthChanged += () => _journal.Add("HealthChanged");
        GameModel.PlayerDamaged += s => _journal.Add("PlayerDamaged " + s);
        // The handler reads the counter itself, so the expected "EnemyKilled 1" shows that the
        // kill is counted before the event is raised.
        GameModel.EnemyKilled += () => _journal.Add("EnemyKilled " + GameModel.KillsThisMatch);
        GameModel.PlayerDied += () => _journal.Add("PlayerDied");
        GameModel.LevelFinished += () => _journal.Add("LevelFinished");
        GameModel.StickmenKillsChanged += () => _journal.Add("StickmenKillsChanged");
        GameModel.ZombieKillsChanged += () => _journal.Add("ZombieKillsChanged");
        GameModel.FriendlySpeech += () => _journal.Add("FriendlySpeech");

        GameModel.SelectWeapon(WeaponType.M16);
        GameModel.RaiseHealthChanged();
        GameModel.RaisePlayerDamaged(true);
        GameModel.AddKill();
        GameModel.RaisePlayerDied();
        GameModel.RaiseLevelFinished();
        GameModel.RaiseStickmenKillsChanged();
        GameModel.RaiseZombieKillsChanged();
        GameModel.RaiseFriendlySpeech();

        Assert.Equal(["WeaponChanged M16", "HealthChanged", "PlayerDamaged True", "EnemyKilled 1", "PlayerDied",
            "LevelFinished", "StickmenKillsChanged", "ZombieKillsChanged", "FriendlySpeech"], _journal);
    }

    /// <summary>
    /// Subscribing or leaving during a raise counts only from the next one. The first raise
    /// therefore still calls leaving and not late, and the second calls late and not leaving.
    /// </summary>
    [Fact]
    public void A_raise_calls_the_handlers_subscribed_when_it_began()
    {
        var late = new Listener("late", _journal);
        var leaving = new Listener("leaving", _journal);
        var changer = new Listener("changer", _journal);
        changer.During = () =>
        {
            GameModel.PlayerDied += late.OnEvent;
            GameModel.PlayerDied -= leaving.OnEvent;
            // Clearing the action keeps the second raise from subscribing late again.
            changer.During = null;
        };
        GameModel.PlayerDied += changer.OnEvent;
        GameModel.PlayerDied += leaving.OnEvent;

        GameModel.RaisePlayerDied();
        Assert.Equal(["changer", "leaving"], _journal);

        _journal.Clear();
        GameModel.RaisePlayerDied();
        Assert.Equal(["changer", "late"], _journal);
    }

    /// <summary>
    /// Handlers are equal when both object and method match. From a, b, a the first removal takes
    /// the last a and leaves a, b; the next leaves b. Had the first a gone instead, the journal
    /// would read b, a.
    /// </summary>
    [Fact]
    public void Remove_takes_the_most_recently_added_equal_handler_and_ignores_others()
    {
        var a = new Listener("a", _journal);
        var b = new Listener("b", _journal);
        var twin = new Listener("a", _journal);
        GameModel.EnemyKilled += a.OnEvent;
        GameModel.EnemyKilled += b.OnEvent;
        GameModel.EnemyKilled += a.OnEvent;

        GameModel.AddKill();
        Assert.Equal(["a", "b", "a"], _journal);

        _journal.Clear();
        GameModel.EnemyKilled -= twin.OnEvent; // same method, other object: not equal
        GameModel.EnemyKilled -= a.OnEvent;
        GameModel.AddKill();
        Assert.Equal(["a", "b"], _journal);

        _journal.Clear();
        GameModel.EnemyKilled -= a.OnEvent;
        // No a is left by now, so this removal does nothing and b stays subscribed.
        GameModel.EnemyKilled -= a.OnEvent;
        GameModel.AddKill();
        Assert.Equal(["b"], _journal);
    }
}
