/*
 * Steps a headless host by hand to check the blood overlay and the zombie tip. The constructor
 * puts a BloodScreen on a full-screen image and runs one step so that it has started before a test
 * acts. Tests then change health or the time scale through static members and read the image's
 * alpha, or the tip's visuals, after stepping.
 */
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Ui;

public sealed class BloodScreenAndTipTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Image _blood;

    public BloodScreenAndTipTests()
    {
        _blood = UIBuilder.Image(null, "Blood", new Rect(0f, 0f, 1280f, 720f), Color.White);
        _blood.gameObject.AddComponent<BloodScreen>()._bloodImage = _blood;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Damage_flashes_the_overlay_which_fades_in_a_second_and_then_rests()
    {
        Assert.Equal(Color.White.WithAlpha(0f), _blood.Color);

        GameModel.DamageHealth(0.1f);
        Assert.Equal(1f, _blood.Color.A);
        _host.StepSeconds(0.5f);
        // Halfway through the one-second fade, 1 - 0.5 leaves 0.5, compared to 2 decimals since
        // summed frame times are inexact.
        Assert.Equal(0.5f, _blood.Color.A, 2);
        _host.StepSeconds(0.55f);
        var rest = _blood.Color.A;
        // The frame that ends the fade may overshoot to just under 0; from then on the value must
        // not move at all.
        Assert.InRange(rest, -0.02f, 0f);
        _host.StepSeconds(1f);
        Assert.Equal(rest, _blood.Color.A);
    }

    [Fact]
    public void Hunger_keeps_it_near_full_and_a_pause_holds_it()
    {
        for (var i = 0; i < 120; i++)
        {
            // A tiny loss in each frame restarts the flash, so at most about a frame of fading
            // shows.
            GameModel.DrainHealth(0.0001f);
            _host.Step();
        }
        Assert.InRange(_blood.Color.A, 0.98f, 1f);

        Time.TimeScale = 0f;
        var held = _blood.Color.A;
        _host.StepSeconds(2f);
        Assert.Equal(held, _blood.Color.A);
    }

    [Fact]
    public void The_tip_is_hidden_when_its_scene_starts_and_stays_once_shown()
    {
        var visuals = new GameObject("Visuals");
        var tip = new GameObject("Tip").AddComponent<ZombieTip>();
        tip._visuals = visuals;
        Assert.Null(ZombieTip.Instance);
        _host.Step();
        Assert.Same(tip, ZombieTip.Instance);
        Assert.False(visuals.ActiveSelf);

        tip.ShowTip();
        tip.ShowTip();
        _host.StepSeconds(5f);

        Assert.True(visuals.ActiveSelf);
    }
}
