/*
 * Checks the frame clock, fixed stepping, keyboard and touch input, the random source and number
 * formatting. Input tests queue events on the host's input object, step a frame and then read the
 * static Input class, which holds the state of that frame until the next step. Several events for
 * one key or finger may fall between two frames, and the tests show that none of them is lost.
 * Time tests set Time.TimeScale and pass the frame length themselves.
 */
using System.Globalization;
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.Core;

public sealed class TimeAndInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The raw frame time is held between 0 and 0.1 s and multiplied by the scale: 0.5 s becomes
    /// 0.1 s, -1 s becomes 0, and 0.05 s at scale 2 gives 0.1 s. The same value is added to the
    /// scene time.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, 0.05f)]
    [InlineData(0.5f, 1f, 0.1f)]
    [InlineData(0.05f, 2f, 0.1f)]
    [InlineData(0.05f, 0f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    public void Frame_delta_is_clamped_then_scaled(float delta, float scale, float expected)
    {
        Time.TimeScale = scale;
        _host.Step(1, delta);
        Assert.Equal(expected, Time.DeltaTime, 5);
        Assert.Equal(expected, Time.TimeSinceLevelLoad, 5);
    }

    [Fact]
    public void Physics_gets_fifty_fixed_steps_per_scaled_second_and_none_while_paused()
    {
        var journal = new List<string>();
        _host.World.AddSystem(new PhaseSystem(journal));
        _host.Step(60, 1f / 60f);
        // 60 frames of 1/60 s make one second, or 50 steps of 0.02 s, so at least ten frames run
        // no step. During a step the clock reads 0.02 and not the frame's own delta.
        Assert.Equal(50, journal.Count(l => l.StartsWith("fixed", StringComparison.Ordinal)));
        Assert.All(journal.Where(l => l.StartsWith("fixed", StringComparison.Ordinal)), l => Assert.Equal("fixed 0.02", l));

        journal.Clear();
        Time.TimeScale = 0f;
        _host.Step(30);
        Assert.DoesNotContain(journal, l => l.StartsWith("fixed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_tapped_between_frames_reads_down_and_up_in_the_next_frame_only()
    {
        _host.Input.TapKey(Key.Space);
        _host.Step();
        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKeyUp(Key.Space));
        // The key is already up when the frame begins, yet it reads as held for this one frame, so
        // code that looks at GetKey alone also notices the tap.
        Assert.True(Input.GetKey(Key.Space));
        _host.Step();
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void A_held_key_reads_down_once_then_held_until_released()
    {
        _host.Input.PressKey(Key.W);
        _host.Step();
        Assert.True(Input.GetKeyDown(Key.W));
        _host.Step();
        Assert.False(Input.GetKeyDown(Key.W));
        Assert.True(Input.GetKey(Key.W));
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        _host.Input.ReleaseKey(Key.W);
        _host.Step();
        Assert.True(Input.GetKeyUp(Key.W));
        // The axis drops straight to 0 in the frame of the release, without easing out.
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Touches_report_their_phases_and_the_primary_touch_acts_as_the_mouse()
    {
        _host.Input.SetTouch(7, new Vector2(100f, 200f));
        _host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(100f, 200f), Input.MousePosition);

        // The same finger id again means a move, reported with the difference from the previous
        // frame: 110 - 100 = 10. The new id 8 starts a second touch.
        _host.Input.SetTouch(7, new Vector2(110f, 200f));
        _host.Input.SetTouch(8, new Vector2(900f, 600f));
        _host.Step();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(10f, 0f), Input.GetTouch(0).DeltaPosition);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).Phase);

        _host.Input.EndTouch(7);
        _host.Input.EndTouch(8);
        _host.Step();
        // Ended touches stay listed for one frame, so the count falls to 0 only after the next
        // step.
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.True(Input.GetMouseButtonUp(0));
        _host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_tap_between_two_frames_reads_began_then_ended()
    {
        _host.Input.SetTouch(3, new Vector2(5f, 5f));
        _host.Input.EndTouch(3);
        _host.Input.SetTouch(1, new Vector2(9f, 9f));
        _host.Step();
        // Finger 3 appears twice, because a tap within a frame yields both phases. Finger 1 was
        // set last but is listed first, so the order goes by finger id and then by phase.
        Assert.Equal([(1, TouchPhase.Began), (3, TouchPhase.Began), (3, TouchPhase.Ended)],
            Input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void The_mouse_stand_in_sees_every_step_of_the_primary_finger_within_a_frame()
    {
        // A tap inside one frame: pressed and released, not held afterwards.
        _host.Input.SetTouch(0, new Vector2(5f, 5f));
        _host.Input.EndTouch(0);
        _host.Step();
        // Both edges are true in one frame, so code that handles press and release must not treat
        // them as exclusive.
        Assert.Equal((true, true), (Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0)));
        _host.Step();
        Assert.False(Input.GetMouseButton(0));

        // Lifted and put down again: released and pressed, and held from then on.
        _host.Input.SetTouch(0, new Vector2(5f, 5f));
        _host.Step();
        _host.Input.EndTouch(0);
        _host.Input.SetTouch(0, new Vector2(50f, 50f));
        _host.Step();
        Assert.Equal((true, true), (Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0)));
        // The position is that of the new press, not of the one that ended.
        Assert.Equal(new Vector2(50f, 50f), Input.MousePosition);
        _host.Step();
        Assert.True(Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_seeded_random_source_repeats_and_stays_in_its_ranges()
    {
        Rng.Seed(42);
        // ToList draws the numbers now. Left lazy, they would be drawn after the second Seed call
        // and the comparison would mean nothing.
        var first = Enumerable.Range(0, 200).Select(_ => Rng.Range(3, 17)).ToList();
        Rng.Seed(42);
        var second = Enumerable.Range(0, 200).Select(_ => Rng.Range(3, 17)).ToList();
        Assert.Equal(first, second);
        // The upper bound of the integer range is exclusive: Range(3, 17) gives 3 to 16, and 16
        // does turn up.
        Assert.All(first, v => Assert.InRange(v, 3, 16));
        Assert.Contains(16, first);
        Assert.All(Enumerable.Range(0, 200).Select(_ => Rng.Range(1f, 2f)), v => Assert.InRange(v, 1f, 2f));
    }

    [Fact]
    public void Numbers_format_with_the_invariant_culture()
    {
        // Code that formats without naming a culture depends on this, such as the "fixed 0.02"
        // entries, which need a point as decimal separator.
        Assert.Equal(CultureInfo.InvariantCulture.Name, CultureInfo.CurrentCulture.Name);
        Assert.Equal("1234.5", 1234.5f.ToString("#0.0", CultureInfo.CurrentCulture));
        Assert.Equal("True", true.ToString(CultureInfo.CurrentCulture));
    }
}
