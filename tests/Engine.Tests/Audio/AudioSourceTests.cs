/*
 * Checks how an audio source plays, loops, ends and limits its volume while a headless host steps
 * frames by hand. Each test gets a host and source from Host, which loads a one-object scene and
 * runs one frame. It then drives the source and reads its state, after a chosen number of frames
 * where playing time matters.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// 22050 samples at 44100 per second last 0.5 s, or 30 frames of 1/60 s. The frame counts below
    /// rest on this length.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("Beep", new float[22050], 44100);

    private static (HeadlessHost Host, AudioSource Source) Host(bool loop = false, bool playOnAwake = false)
    {
        AudioSource source = null!;
        var host = new HeadlessHost(c => c.AddScene("Sound", () =>
        {
            source = new GameObject("Speaker").AddComponent<AudioSource>();
            source.Clip = HalfSecond;
            source.Loop = loop;
            source.PlayOnAwake = playOnAwake;
        }));
        host.LoadScene("Sound");
        host.Step();
        return (host, source);
    }

    [Fact]
    public void A_clip_plays_for_its_length_from_the_frame_after_it_started()
    {
        var (host, source) = Host();
        using var _host = host;

        source.Play();
        host.Step(29, 1f / 60f);
        Assert.True(source.IsPlaying);
        // The first frame after Play adds no time, so 29 frames give 28/60 s. Two more give 30/60
        // s, which ends the clip and puts Time back to 0.
        Assert.Equal(28f / 60f, source.Time, 0.001f);

        host.Step(2, 1f / 60f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_goes_on_and_counts_its_restarts_until_stopped()
    {
        var (host, source) = Host(loop: true, playOnAwake: true);
        using var _host = host;
        Assert.True(source.IsPlaying);

        host.Step(70, 1f / 60f);
        Assert.True(source.IsPlaying);
        // 70 frames last about 1.17 s, so the clip starts at about 0, 0.5 and 1.0 s. The first
        // start counts too.
        Assert.Equal(3, source.PlayCount);

        source.Stop();
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sounds_keep_playing_through_a_pause_and_stop_when_their_object_is_hidden()
    {
        var (host, source) = Host();
        using var _host = host;

        source.Play();
        Time.TimeScale = 0f;
        host.Step(40, 1f / 60f);
        // 40 frames of 1/60 s outlast the clip although scaled time stands still, so playback
        // follows unscaled time.
        Assert.False(source.IsPlaying);

        source.Play();
        host.Step();
        source.gameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_silence_and_full(float set, float expected)
    {
        var (host, source) = Host();
        using var _host = host;

        source.Volume = set;
        AudioListener.Volume = set;

        Assert.Equal(expected, source.Volume);
        // The two volumes part ways on NaN: the source reads 0, the listener 1.
        Assert.Equal(float.IsNaN(set) ? 1f : expected, AudioListener.Volume);
    }

    [Fact]
    public void Without_a_clip_nothing_plays()
    {
        var (host, source) = Host();
        using var _host = host;
        source.Clip = null;

        source.Play();

        Assert.False(source.IsPlaying);
    }
}
