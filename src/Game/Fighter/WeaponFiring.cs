using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter;

/// <summary>
/// The firing effect of one weapon model: shells, a muzzle flash object and, for weapons without a single
/// shot, a looping sound. Switched off, the sound fades to silence but keeps looping, so the next burst
/// resumes it instead of restarting it.
/// Content: <see cref="_shells"/>, <see cref="_firingEffect"/>, <see cref="WeaponType"/>; the looping
/// <see cref="AudioSource"/>, if any, on this component's own object.
/// </summary>
public sealed class WeaponFiring : Component
{
    /// <summary>Volume of the loop while firing.</summary>
    internal const float _firingVolume = 0.75f;

    internal ParticleEmitter _shells = null!;
    internal GameObject _firingEffect = null!;
    internal AudioSource? _audio;
    public WeaponType WeaponType;

    // A flag rather than a swapped delegate: every burst switches it, and a delegate each time is garbage.
    private bool _fading;
    private bool _started;
    private bool _switchedBeforeStart;

    /// <summary>
    /// Switches the effect off, unless it was switched before its start: a weapon model shown in the same
    /// frame as a trigger press starts after the press, and must not put out the firing it was given.
    /// </summary>
    protected override void Start()
    {
        _started = true;
        _audio = GetComponent<AudioSource>();
        if (_switchedBeforeStart) return;
        _fading = false;
        SetFiringEnabled(false);
    }

    protected override void Update()
    {
        if (_fading) FadeOutSound();
    }

    public void SetFiringEnabled(bool enabled)
    {
        if (!_started)
        {
            _switchedBeforeStart = true;
            _audio = GetComponent<AudioSource>();
        }
        _shells.Emitting = enabled;
        _firingEffect.SetActive(enabled);
        if (!_audio.Exists()) return;
        if (enabled)
        {
            _fading = false;
            if (!_audio.IsPlaying) _audio.Play();
            _audio.Volume = _firingVolume;
        }
        else
        {
            _fading = true;
        }
    }

    private void FadeOutSound()
    {
        if (!_audio.Exists()) return;
        // The source clamps at 0, so the fade rests there and the loop plays on unheard.
        _audio.Volume -= 2f * Time.DeltaTime;
        if (_audio.Volume < 0f) _fading = false;
    }
}
