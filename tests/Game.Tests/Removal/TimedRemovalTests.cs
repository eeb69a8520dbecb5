/*
 * Checks the components that remove or switch off their object: after a time, when an animation
 * ends, or when a sound stops. The tests build bare objects, set the fields that a scene would
 * set, and drive time only through HeadlessHost.Step. For the timers, the frame that reaches the
 * limit must leave the object alone and the next one must act, so those tests look on both sides
 * of that boundary.
 */
using StickArena.Engine;
using StickArena.Game.Removal;

namespace StickArena.Game.Tests.Removal;

public sealed class TimedRemovalTests : IDisposable
{
    // A sixteenth of a second adds up without rounding, so the boundaries are exact.
    private const float Delta = 0.0625f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At 0.0625 s a frame, 240 frames make exactly 15 s and 80 make 5 s, which is the lifetime
    /// when TimerMax is left alone. The object still exists at that point, so the component must
    /// wait until the time is above the limit, not equal to it.
    /// </summary>
    [Theory]
    [InlineData(15f, 240)]
    [InlineData(null, 80)]
    public void DestroyAfterTime_keeps_its_object_up_to_the_lifetime_and_removes_it_the_frame_after(float? lifetime, int frames)
    {
        var ragdoll = new GameObject("Ragdoll");
        var timer = ragdoll.AddComponent<DestroyAfterTime>();
        if (lifetime is { } seconds) timer.TimerMax = seconds;

        _host.Step(frames, Delta);
        Assert.True(ragdoll.Exists());

        _host.Step(1, Delta);
        Assert.False(ragdoll.Exists());
    }

    /// <summary>
    /// The timer counts upwards from its starting value. With a limit of 1 and a start of 0.5,
    /// eight frames add 0.5 and reach exactly 1, and the ninth goes past it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 16)]
    [InlineData(1f, 0.5f, 8)]
    [InlineData(0.25f, 0f, 4)]
    public void AutoDestruct_counts_from_its_scene_set_timer(float timerMax, float timer, int frames)
    {
        var effect = new GameObject("Effect");
        var autoDestruct = effect.AddComponent<AutoDestruct>();
        autoDestruct._timerMax = timerMax;
        autoDestruct._timer = timer;

        _host.Step(frames, Delta);
        Assert.True(effect.Exists());

        _host.Step(1, Delta);
        Assert.False(effect.Exists());
    }

    [Fact]
    public void DeactivateAfterTime_lasts_the_same_time_again_after_each_activation()
    {
        var popup = new GameObject("Popup");
        popup.AddComponent<DeactivateAfterTime>();

        // The second round shows that the count starts from zero again: time left over from the
        // first round would switch the popup off too early.
        for (var round = 0; round < 2; round++)
        {
            _host.Step(2, 0.05f); // exactly 0.1 s: not yet over
            Assert.True(popup.ActiveSelf);

            _host.Step(1, 0.05f);
            Assert.False(popup.ActiveSelf);
            Assert.True(popup.Exists());

            // These frames pass while the popup is inactive and must not count towards its next
            // activation.
            _host.Step(3, 0.05f);
            popup.SetActive(true);
        }
    }

    [Fact]
    public void DeactivateAfterTime_starts_counting_again_when_switched_off_early()
    {
        var popup = new GameObject("Popup");
        popup.AddComponent<DeactivateAfterTime>();
        // Half of the 0.1 s is used up before the popup is switched off. If that were kept, the
        // two frames below would bring the total to 0.15 s and the popup would already be
        // inactive.
        _host.Step(1, 0.05f);
        popup.SetActive(false);
        popup.SetActive(true);

        _host.Step(2, 0.05f);
        Assert.True(popup.ActiveSelf);

        _host.Step(1, 0.05f);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void Nothing_is_removed_or_deactivated_while_the_time_scale_is_0()
    {
        var a = new GameObject("a");
        a.AddComponent<DestroyAfterTime>().TimerMax = 0.01f;
        var b = new GameObject("b");
        b.AddComponent<AutoDestruct>()._timerMax = 0.01f;
        var c = new GameObject("c");
        c.AddComponent<DeactivateAfterTime>()._deactivateTime = 0.01f;
        // Set before the first step, so none of the three timers has counted anything yet.
        Time.TimeScale = 0f;

        _host.Step(120);

        Assert.True(a.Exists() && b.Exists() && c.ActiveSelf);

        // One default frame is longer than the 0.01 s limits, so a single step at normal speed is
        // enough for all three.
        Time.TimeScale = 1f;
        _host.Step();

        Assert.False(a.Exists() || b.Exists() || c.ActiveSelf);
    }

    [Fact]
    public void OnFinished_removes_the_parent_with_the_animated_child_and_its_siblings()
    {
        var effect = new GameObject("Effect");
        var animated = new GameObject("Animated", effect.transform);
        var sibling = new GameObject("Sibling", effect.transform);
        var grandchild = new GameObject("Spark", sibling.transform);
        var finisher = animated.AddComponent<DestroyOnAnimationFinished>();

        // Removal takes effect with the frame, not within the call, which is why the parent still
        // exists right afterwards.
        finisher.OnFinished();
        Assert.True(effect.Exists());
        _host.Step();

        Assert.False(effect.Exists() || animated.Exists() || sibling.Exists() || grandchild.Exists());
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void OnFinished_without_a_parent_removes_its_own_object_and_reports_it()
    {
        var effect = new GameObject("Effect");
        var other = new GameObject("Other");

        // With no parent to remove, the component falls back to its own object and logs its name.
        // The second root object shows that nothing else goes with it.
        effect.AddComponent<DestroyOnAnimationFinished>().OnFinished();
        _host.Step();

        Assert.False(effect.Exists());
        Assert.True(other.Exists());
        Assert.Contains("Effect", Assert.Single(_host.ErrorLines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Adds a source with a clip but does not start it; the caller decides whether to play. The
    /// clip must outlast the ten frames stepped in the playing test, or the object would go before
    /// Stop is called.
    /// </summary>
    private static AudioSource AddSound(GameObject go)
    {
        var audio = go.AddComponent<AudioSource>();
        audio.Clip = new AudioClip("shot", new float[44100], 44100);
        return audio;
    }

    [Fact]
    public void A_sound_object_goes_on_the_first_frame_its_sound_is_not_playing()
    {
        var shot = new GameObject("Shot");
        var audio = AddSound(shot);
        shot.AddComponent<DestroySoundOnFinish>()._audio = audio;
        audio.Play();

        _host.Step(10);
        Assert.True(shot.Exists());

        audio.Stop();
        _host.Step();
        Assert.False(shot.Exists());
    }

    [Fact]
    public void A_sound_that_never_started_removes_its_object_at_once()
    {
        var shot = new GameObject("Shot");
        // Play is never called, so a sound that has not started counts the same as one that has
        // ended.
        shot.AddComponent<DestroySoundOnFinish>()._audio = AddSound(shot);

        _host.Step();

        Assert.False(shot.Exists());
    }

    [Fact]
    public void A_sound_object_without_its_audio_source_is_removed_with_one_error_line()
    {
        var shot = new GameObject("Shot");
        shot.AddComponent<DestroySoundOnFinish>();

        // Three frames are stepped to show that the missing source is reported once and not again
        // on later frames.
        _host.Step(3);

        Assert.False(shot.Exists());
        Assert.Contains("Shot", Assert.Single(_host.ErrorLines), StringComparison.Ordinal);
    }
}
