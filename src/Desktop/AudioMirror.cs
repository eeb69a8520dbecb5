using System.Runtime.CompilerServices;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// Plays what the engine's audio sources say through Raylib. The engine keeps the play positions (so a
/// run without sound behaves the same); this only starts a sound when a source starts or loops, stops it
/// when the source stops, and follows the volumes. Without a sound device the game runs silent.
/// </summary>
internal sealed class AudioMirror : IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, SoundHolder> _sounds = new();
    private readonly List<Sound> _loaded = [];
    private readonly Dictionary<AudioSource, (Sound Alias, AudioClip Clip, int PlayCount, bool Playing)> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = [];

    private sealed class SoundHolder(Sound sound)
    {
        public Sound Sound { get; } = sound;
    }

    public AudioMirror()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Write("Audio: no sound device could be opened; the game runs silent.");
    }

    public bool Ready { get; }

    public void Sync(AudioSystem audio)
    {
        if (!Ready) return;
        Raylib.SetMasterVolume(AudioListener.Volume);
        foreach (var source in audio.Sources)
        {
            if (!source.Exists() || source.Clip is null) continue;
            var playing = source.IsPlaying && source.IsActiveAndEnabled;
            var known = _voices.TryGetValue(source, out var voice);
            if (known && !ReferenceEquals(voice.Clip, source.Clip))
            {
                // A source that swaps clips (a random cry each hit) plays the new one, not the first it had.
                Raylib.StopSound(voice.Alias);
                Raylib.UnloadSoundAlias(voice.Alias);
                _voices.Remove(source);
                known = false;
            }
            if (!known)
            {
                if (!playing) continue;
                voice = (Raylib.LoadSoundAlias(SoundFor(source.Clip)), source.Clip, 0, false);
            }
            if (playing && (voice.PlayCount != source.PlayCount || !voice.Playing))
            {
                Raylib.StopSound(voice.Alias);
                Raylib.PlaySound(voice.Alias);
            }
            else if (!playing && voice.Playing)
            {
                Raylib.StopSound(voice.Alias);
            }
            if (playing) Raylib.SetSoundVolume(voice.Alias, source.Volume);
            _voices[source] = (voice.Alias, source.Clip, source.PlayCount, playing);
        }
        _gone.Clear();
        foreach (var source in _voices.Keys)
        {
            if (!source.Exists()) _gone.Add(source);
        }
        foreach (var source in _gone)
        {
            var alias = _voices[source].Alias;
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
            _voices.Remove(source);
        }
    }

    private bool _paused;

    /// <summary>Holds every sound where it is (a full-window ad is up) or lets them go on; acts only on a change.</summary>
    public void SetPaused(bool paused)
    {
        if (!Ready || paused == _paused) return;
        _paused = paused;
        foreach (var (alias, _, _, playing) in _voices.Values)
        {
            if (!playing) continue;
            if (paused) Raylib.PauseSound(alias);
            else Raylib.ResumeSound(alias);
        }
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var holder)) return holder.Sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Pcm16(clip));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds.Add(clip, new SoundHolder(sound));
        _loaded.Add(sound);
        return sound;
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var (alias, _, _, _) in _voices.Values) Raylib.UnloadSoundAlias(alias);
        _voices.Clear();
        foreach (var sound in _loaded) Raylib.UnloadSound(sound);
        _loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
