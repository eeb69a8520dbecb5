/*
 * Checks the limits on food and health and which health operations raise PlayerDamaged. The
 * constructor records the flag of each such event in a list, and SetHealth brings health to a
 * start value without adding to it, so the list holds what the tested operation raised.
 */
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class HealthAndFoodTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<bool> _damaged = [];

    public HealthAndFoodTests() => GameModel.PlayerDamaged += _damaged.Add;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Drains the difference to the target, which is negative when health must rise: from 0 to 0.8
    /// it drains -0.8.
    /// </summary>
    private static void SetHealth(float value) => GameModel.DrainHealthSilently(GameModel.GetHealth() - value);

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.2f, -0.2f)]
    public void SetFood_is_held_at_most_1_with_no_lower_bound(float value, float stored)
    {
        GameModel.SetFood(value);
        Assert.Equal(stored, GameModel.GetFood());
    }

    /// <summary>
    /// Only AddHealth caps at 1: 0.8 plus 0.5 gives 1, while draining -0.5 from 0.8 gives 1.3. A
    /// null in the last column means that no event is expected; otherwise it is the flag the event
    /// must carry.
    /// </summary>
    [Theory]
    [InlineData("AddHealth", 0.8f, 0.5f, 1f, null)]
    [InlineData("AddHealth", 0.8f, -0.3f, 0.5f, null)]
    [InlineData("DamageHealth", 0.05f, 0.1f, -0.05f, true)]
    [InlineData("DrainHealth", 0.5f, 0.1f, 0.4f, false)]
    [InlineData("DrainHealth", 0.8f, -0.5f, 1.3f, false)]
    [InlineData("DrainHealthSilently", 0.5f, 0.7f, -0.2f, null)]
    public void Health_changes_have_no_lower_bound_and_only_drains_and_hits_raise_PlayerDamaged(
        string operation, float start, float amount, float expected, bool? playSound)
    {
        SetHealth(start);
        Action<float> apply = operation switch
        {
            "AddHealth" => GameModel.AddHealth,
            "DamageHealth" => GameModel.DamageHealth,
            "DrainHealth" => GameModel.DrainHealth,
            _ => GameModel.DrainHealthSilently,
        };

        apply(amount);

        Assert.Equal(expected, GameModel.GetHealth(), 5);
        bool[] events = playSound is { } flag ? [flag] : [];
        Assert.Equal(events, _damaged);
    }

    [Fact]
    public void A_PlayerDamaged_listener_already_sees_the_lowered_health()
    {
        SetHealth(0.05f);
        // NaN is not below zero, so the test also fails if the listener is never called.
        var seen = float.NaN;
        GameModel.PlayerDamaged += _ => seen = GameModel.GetHealth();

        GameModel.DamageHealth(0.1f);

        Assert.True(seen < 0f);
    }
}
