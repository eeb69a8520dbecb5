/*
 * Spawns the music in one scene, loads another and checks that the same object is still playing.
 */
using StickArena.Content;
using StickArena.Content.Audio;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Content;

public sealed class MusicTests : IDisposable
{
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_music_is_named_Music_loops_whole_bars_and_plays_on_across_scene_loads()
    {
        _host.LoadScene("TeamVictory");
        var music = ResourceSpawner.SpawnAt(ResourcePaths.Music, default)!;
        _host.Step(2);
        var audio = music.GetComponent<AudioSource>()!;

        Assert.Equal("Music", music.Name);
        Assert.True(audio.Loop && audio.IsPlaying);
        // Four beats of 60 / BeatsPerMinute seconds each; at 120 beats a minute a bar would last 2
        // s.
        var bar = 4f * 60f / MusicLoop.BeatsPerMinute;
        Assert.Equal(MusicLoop.Bars * bar, audio.Clip!.Length, 2);

        _host.LoadScene("SelectTeam");
        _host.StepSeconds(1f);
        Assert.Same(music, GameObject.Find("Music"));
        Assert.True(audio.IsPlaying);
        // Still one start after the load, so the music went on and was not begun again.
        Assert.Equal(1, audio.PlayCount);
    }
}
